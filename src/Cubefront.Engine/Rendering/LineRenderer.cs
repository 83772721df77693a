/*
 * Holds the points, widths and colours of a line strip for drawing code to read; it draws nothing
 * itself. The points sit in an array that can be longer than the count in use, and that count
 * bounds the Positions span and decides, with the object's state, whether the line is visible. On
 * awake the component adds itself once to its context's list.
 */
using System.Numerics;

namespace Cubefront.Engine;

/// <summary>A strip through a list of points, with a width and colour blending from start to end.</summary>
public sealed class LineRenderer : Component
{
    private Vector3[] positions = new Vector3[2];
    private int positionCount = 2;
    private bool tracked;

    public bool Enabled { get; set; } = true;

    /// <summary>Points are world positions; otherwise they are in the object's own space.</summary>
    public bool UseWorldSpace { get; set; } = true;

    public float StartWidth { get; set; } = 0.05f;

    public float EndWidth { get; set; } = 0.05f;

    /// <summary>Sets both widths.</summary>
    public float Width
    {
        get => StartWidth;
        set => StartWidth = EndWidth = value;
    }

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>Sets both colours.</summary>
    public Color Color
    {
        get => StartColor;
        set => StartColor = EndColor = value;
    }

    public Material? Material { get; set; }

    public bool IsVisible => Enabled && IsAttached && GameObject.ActiveInHierarchy && !GameObject.IsDestroyed && positionCount >= 2;

    public int PositionCount
    {
        get => positionCount;
        set
        {
            // A negative count becomes 0. Shrinking keeps the array, so going from 5 to 2 and back
            // to 5 brings old points 2 to 4 back.
            value = Math.Max(0, value);
            if (value > positions.Length) Array.Resize(ref positions, value);
            positionCount = value;
        }
    }

    /// <summary>
    /// A view of the live array; after growth replaces the array, a span taken earlier still shows
    /// the old one.
    /// </summary>
    public ReadOnlySpan<Vector3> Positions => positions.AsSpan(0, positionCount);

    public Vector3 GetPosition(int index) => positions[index];

    public void SetPosition(int index, Vector3 position)
    {
        // As uint a negative index turns huge, so one comparison rejects both ends.
        if ((uint)index >= (uint)positionCount)
        {
            Log.Warning($"{this}: point {index} is outside its {positionCount} points");
            return;
        }
        positions[index] = position;
    }

    public void SetPositions(ReadOnlySpan<Vector3> points)
    {
        // Sized first, because CopyTo throws when the target is too short.
        PositionCount = points.Length;
        points.CopyTo(positions);
    }

    /// <summary>The points in world space, for drawing.</summary>
    public Vector3 GetWorldPosition(int index) => UseWorldSpace ? positions[index] : Transform.TransformPoint(positions[index]);

    internal override void OnAwake()
    {
        if (tracked) return;
        tracked = true;
        GameObject.Context.Tracked<LineRenderer>().Add(this);
    }
}
