using System.Numerics;
using Cubefront.Engine;

namespace Cubefront.Game.Content;

/// <summary>
/// The soldier figure's four clips, as keyframes of its parts: "walk" swings the legs (looping),
/// "fire" kicks the arms up with the shot, "hit" jolts the upper body back, "die" tips the figure
/// over backwards onto the ground and holds it there. Every clip that ends standing ends at
/// rest, and the first pose of "die" is the whole figure at rest.
/// </summary>
public static class SoldierClips
{
    public const string Walk = "walk";
    public const string Fire = "fire";
    public const string Hit = "hit";
    public const string Die = "die";

    public const float WalkLength = 0.7f;
    public const float FireLength = 0.2f;
    public const float HitLength = 0.3f;
    public const float DieLength = 0.9f;

    private const float StrideDegrees = 28;

    /// <summary>The figure falls about its heels.</summary>
    private static readonly Vector3 fallPivot = new(0, SoldierFigure.FeetHeight, -0.1f);

    /// <summary>How far the fallen figure rises so that it lies on the ground rather than in it.</summary>
    private const float LyingLift = 0.13f;

    public static AnimationClip[] CreateAll() => [CreateWalk(), CreateFire(), CreateHit(), CreateDie()];

    private static AnimationClip CreateWalk()
    {
        float q = WalkLength / 4;
        float[] times = [0, q, 2 * q, 3 * q, WalkLength];
        float[] swing = [0, StrideDegrees, 0, -StrideDegrees, 0];
        float[] bob = [0, 3, 0, 3, 0];
        return new AnimationClip(Walk, WalkLength,
        [
            Swing("Right Leg", times, swing, 1),
            Swing("Left Leg", times, swing, -1),
            Swing(SoldierFigure.ArmsName, times, bob, 1),
        ], WrapMode.Loop);
    }

    private static AnimationClip CreateFire()
    {
        float[] times = [0, FireLength * 0.25f, FireLength];
        float[] kick = [0, -10, 0];
        return new AnimationClip(Fire, FireLength,
        [
            Swing(SoldierFigure.ArmsName, times, kick, 1),
            Rest("Body"),
            Rest("Right Leg"),
            Rest("Left Leg"),
        ]);
    }

    /// <summary>The upper body leans back about the hips and comes back; the arms go with it, the legs stand.</summary>
    private static AnimationClip CreateHit()
    {
        float[] times = [0, HitLength * 0.25f, HitLength];
        float[] lean = [0, -12, 0];
        Vector3 hips = Part("Body").Pivot;
        var shove = new Vector3(0, 0, -0.05f);
        var tracks = new List<AnimationTrack>();
        foreach (string name in (string[])["Body", SoldierFigure.ArmsName])
        {
            var part = Part(name);
            var keys = new Keyframe[times.Length];
            for (int i = 0; i < times.Length; i++)
            {
                Quaternion tip = Rotation.Euler(lean[i], 0, 0);
                Vector3 back = lean[i] == 0 ? Vector3.Zero : shove;
                keys[i] = new Keyframe(times[i], hips + Vector3.Transform(part.Pivot - hips, tip) + back, tip * part.RestRotation);
            }
            tracks.Add(new AnimationTrack(name, keys));
        }
        tracks.Add(Rest("Right Leg"));
        tracks.Add(Rest("Left Leg"));
        return new AnimationClip(Hit, HitLength, tracks);
    }

    /// <summary>The fall, speeding up as it goes, in eight steps: enough that the arc reads as one.</summary>
    private static AnimationClip CreateDie()
    {
        const int steps = 8;
        var tracks = new List<AnimationTrack>();
        foreach (var part in SoldierFigure.Parts)
        {
            var keys = new Keyframe[steps + 1];
            for (int i = 0; i <= steps; i++)
            {
                float share = (float)i / steps;
                float fallen = share * share;
                Quaternion tip = Rotation.Euler(-90 * fallen, 0, 0);
                Vector3 position = fallPivot + Vector3.Transform(part.Pivot - fallPivot, tip) + new Vector3(0, LyingLift * fallen, 0);
                keys[i] = new Keyframe(DieLength * share, position, tip * part.RestRotation);
            }
            tracks.Add(new AnimationTrack(part.Name, keys));
        }
        return new AnimationClip(Die, DieLength, tracks);
    }

    /// <summary>A part swung about its pivot's x axis by the degrees at each time, on top of its rest pose.</summary>
    private static AnimationTrack Swing(string name, float[] times, float[] degrees, float sign)
    {
        var part = Part(name);
        var keys = new Keyframe[times.Length];
        for (int i = 0; i < times.Length; i++)
            keys[i] = new Keyframe(times[i], part.Pivot, Rotation.Euler(sign * degrees[i], 0, 0) * part.RestRotation);
        return new AnimationTrack(name, keys);
    }

    private static AnimationTrack Rest(string name)
    {
        var part = Part(name);
        return new AnimationTrack(name, [new Keyframe(0, part.Pivot, part.RestRotation)]);
    }

    private static SoldierPart Part(string name) => Array.Find(SoldierFigure.Parts, p => p.Name == name)!;
}
