using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.Controls;

/// <summary>
/// The box-shaped movement body of the local player and of every bot. It does not sweep a box
/// through the world: it reads single cells under a handful of probe objects around the body,
/// decides from them what the body may do this physics step, and hands one velocity to the
/// rigid body. Gravity, a timed jump, flying and a one-block step-up are all decided here.
/// </summary>
public sealed partial class AABBController : Behaviour
{
    public const string PlayerTag = "Player";

    /// <summary>The upward speed of a jump asked for without an amount.</summary>
    public const int DefaultJumpAmount = 10;

    /// <summary>How long a jump lifts, in wall-clock milliseconds.</summary>
    public const int JumpMilliseconds = 350;

    public GameObject? BoundingBox_Bottom;
    public GameObject? BoundingBox_North;
    public GameObject? BoundingBox_South;
    public GameObject? BoundingBox_East;
    public GameObject? BoundingBox_West;

    /// <summary>Above the head; nothing reads it.</summary>
    public GameObject? BoundingBox_Top;

    /// <summary>Turned to the player's heading each step (the side probes follow it); a bot's own turn gives its velocity's direction.</summary>
    public GameObject? SideBoxes;

    /// <summary>Yaw of the player's look in degrees; one wrap into [-180, 180) per step.</summary>
    public float XRot;

    /// <summary>Pitch of the player's look in degrees (positive looks down); clamped to [-90, 90].</summary>
    public float YRot;

    public float moveSpeed = 5;

    /// <summary>Height gained per physics step while stepping up.</summary>
    public float ClimbAmount = 0.25f;

    public bool Flying;

    public bool MOVING_FORWARDS;
    public bool MOVING_BACKWARDS;
    public bool MOVING_LEFT;
    public bool MOVING_RIGHT;
    public bool MOVING_UP;
    public bool MOVING_DOWN;

    /// <summary>Falling speed, units per second, when neither flying nor jumping.</summary>
    public float Gravity = 15;

    private World? world;
    private Rigidbody? body;
    private float jumpAmount;
    private int jumpDuration;
    private DateTime lastJump = Clock.Now;
    private bool spawned;

    /// <summary>Set once <see cref="CheckSpawn"/> has put the body on the ground.</summary>
    public bool Spawned => spawned;

    /// <summary>The upward speed of the running jump; 0 when none runs.</summary>
    public float JumpAmount => jumpAmount;

    protected override void Start()
    {
        world = GameObject.Find("World")?.GetComponent<World>();
        body = GetComponent<Rigidbody>();
        if (world is null) Log.Error($"{this}: no \"World\" in the scene; the body will not move");
    }

    protected override void FixedUpdate() => Step();

    public void Jump() => Jump(DefaultJumpAmount);

    /// <summary>Starts a jump when none runs, there is room above the head and something below to push off from.</summary>
    public void Jump(int amount)
    {
        if (world is null) return;
        Vector3 position = Transform.Position;
        float x = MathF.Floor(position.X);
        float z = MathF.Floor(position.Z);
        if (IsSolid(new Vector3(x, position.Y + 1, z))) return;
        if (IsSolid(new Vector3(x, position.Y + 2, z))) return;
        if (jumpAmount != 0) return;
        float bottomY = BoundingBox_Bottom is { } bottom ? bottom.Transform.Position.Y : position.Y;
        if (!IsSolid(new Vector3(x, bottomY - 1, z))) return;
        lastJump = Clock.Now;
        jumpAmount = amount;
        jumpDuration = JumpMilliseconds;
    }

    /// <summary>Drops the body onto the first solid cell below its bottom probe (up to 100 cells) and loads the chunks around it.</summary>
    public void CheckSpawn()
    {
        if (world is null) return;
        Vector3 from = BoundingBox_Bottom is { } bottom ? bottom.Transform.Position : Transform.Position;
        foreach (Vector3 cell in world.GetCellsOnRay(new Ray(from, -Vector3.UnitY), 100))
        {
            if (!IsSolid(cell)) continue;
            Transform.Position = cell + new Vector3(0.5f, 1.5f, 0.5f);
            world.LoadChunksAroundPlayer();
            Log.Info("Spawned");
            spawned = true;
            return;
        }
    }

    private bool IsSolid(Vector3 cell) => world!.GetBlock(cell) != 0;
}
