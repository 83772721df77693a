using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Controls;

namespace Cubefront.Game.Misc;

/// <summary>
/// Footsteps: every 25 ms it looks whether its object moved on the ground plane; a walking
/// object sounds a step at most every <see cref="AudioStepLength"/> seconds, each a fresh
/// draw from <see cref="WalkSounds"/>. On the player it also spreads the crosshair while
/// walking (toward twice its size) and gathers it back when standing. Falling or being lifted
/// straight up is not walking.
/// </summary>
public sealed class FootSteps : Behaviour
{
    /// <summary>Squared horizontal movement below which the object stands still (a ten-thousandth of a block, squared).</summary>
    public const float StillSquared = 9.9999994e-11f;

    public AudioClip[] WalkSounds = [];

    /// <summary>Seconds between steps.</summary>
    public float AudioStepLength = 0.5f;

    private DateTime lastStep = Clock.Now;
    private Vector3 lastPosition;
    private Vector3 crosshairSize;
    private Transform? crosshair;
    private bool isPlayer;
    private AudioSource? audioSource;

    protected override void Start()
    {
        crosshair = GameObject.Find("Crosshair")?.Transform;
        crosshairSize = crosshair?.LocalScale ?? Vector3.One;
        lastPosition = Transform.Position;
        isPlayer = GameObject.Tag == AABBController.PlayerTag;
        audioSource = GetComponent<AudioSource>();
        if (isPlayer && crosshair is null) Log.Warning($"{this}: no \"Crosshair\" in the scene; walking does not spread it");
        if (WalkSounds.Length == 0 || audioSource is null) Log.Warning($"{this}: no step sounds or no audio source; walking is silent");
        InvokeRepeating(nameof(CheckPosition), 0.5f, 0.025f);
    }

    /// <summary>The footstep check, run by its own timer.</summary>
    public void CheckPosition()
    {
        Vector3 position = Transform.Position;
        float dx = position.X - lastPosition.X, dz = position.Z - lastPosition.Z;
        bool moved = dx * dx + dz * dz >= StillSquared;
        float t = Math.Clamp(Time.DeltaTime * 10, 0f, 1f);
        if (!moved)
        {
            if (isPlayer && crosshair is not null) crosshair.LocalScale += (crosshairSize - crosshair.LocalScale) * t;
        }
        else
        {
            if (isPlayer && crosshair is not null)
            {
                Vector3 spread = 2 * crosshairSize;
                if (Vector3.DistanceSquared(crosshair.LocalScale, spread) >= StillSquared)
                    crosshair.LocalScale += (spread - crosshair.LocalScale) * t;
            }
            if ((Clock.Now - lastStep).TotalMilliseconds > AudioStepLength * 1000 && WalkSounds.Length > 0 && audioSource is not null)
            {
                lastStep = Clock.Now;
                audioSource.Clip = WalkSounds[Rand.Range(0, WalkSounds.Length)];
                audioSource.Play();
            }
        }
        lastPosition = position;
    }
}
