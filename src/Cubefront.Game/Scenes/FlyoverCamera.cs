using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.Scenes;

/// <summary>
/// Flies its object (the fly-over's "Player", carrying the camera) from above the spawn point in a
/// slow, climbing curve, marking the frames for capture while it flies, and quits when the flight
/// is over. It waits until the ring is built so that the clip shows no chunk appearing.
/// </summary>
public sealed class FlyoverCamera : Behaviour
{
    public float Seconds = 4f;
    public float Speed = 7f;
    public float StartHeight = 16f;
    public float Climb = 1.5f;
    public float TurnDegreesPerSecond = 9f;
    public float Pitch = 22f;

    private World? world;
    private Vector3 start;
    private float startYaw;
    private float flown = -1;

    protected override void Start() => world = GameObject.Find("World")?.GetComponent<World>();

    protected override void Update()
    {
        if (flown < 0)
        {
            if (!RingIsBuilt()) return;
            start = Transform.Position + new Vector3(0, StartHeight, 0);
            startYaw = 35f;
            flown = 0;
            Application.CapturingFrames = true;
            Log.Info($"Fly-over starts at {start}");
        }
        else
            flown += Time.DeltaTime;
        if (flown >= Seconds)
        {
            Application.CapturingFrames = false;
            Log.Info("Fly-over ends");
            Application.Quit();
            return;
        }
        float yaw = startYaw + TurnDegreesPerSecond * flown;
        // Along the mean heading, so the curve stays gentle.
        var heading = Vector3.Transform(Vector3.UnitZ, Rotation.Euler(0, startYaw + TurnDegreesPerSecond * flown * 0.5f, 0));
        Transform.Position = start + heading * Speed * flown + new Vector3(0, Climb * flown, 0);
        Transform.Rotation = Rotation.Euler(Pitch, yaw, 0);
    }

    private bool RingIsBuilt() => world is { Cache.Started: true } w && w.Cache.SpawnPoints.Count > 0
        && w.TerrainToCreateList.Count == 0 && w.TerrainToDrawQueue.Count == 0;
}
