using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Content;
using Cubefront.Game.Controls;
using Cubefront.Game.Misc;
using Cubefront.Game.Player;

namespace Cubefront.Game.Scenes;

/// <summary>
/// Fits the game scene's "Player" with its body and controls: the rigid body and collider, the
/// probes of the movement body, the five components, and the first-person gun drawn by the
/// weapons camera. The player's position is the body's centre line half a block above its feet.
/// </summary>
public static class PlayerTemplate
{
    /// <summary>The bottom probe sits at the feet; the body rests with it just inside the ground cell.</summary>
    public static readonly Vector3 BottomProbe = new(0, -0.65f, 0);

    /// <summary>
    /// Front, back and side probes at knee height: in the cell the feet stand in whenever the
    /// body rests, and low enough that a climb ends with the body at its resting height on the
    /// step rather than sunk into it.
    /// </summary>
    public const float ProbeHeight = -0.3f;

    /// <summary>Far enough out to stop the body before it reaches a wall, near enough that it walks through a one-block gap.</summary>
    public const float FrontProbeDistance = 0.4f;

    public const float SideProbeDistance = 0.35f;

    public static readonly Vector3 TopProbe = new(0, 1.35f, 0);

    /// <summary>The body from the feet to the top of the head, two blocks tall.</summary>
    public static readonly Vector3 ColliderSize = new(0.7f, 2f, 0.7f);

    public static readonly Vector3 ColliderCentre = new(0, 0.35f, 0);

    /// <summary>Where the gun sits before the eye: right, below and ahead.</summary>
    public static readonly Vector3 WeaponOffset = new(0.28f, -0.3f, 0.55f);

    /// <summary>Adds the body, the controls and the gun to the scene's "Player" (which carries the main camera as a child).</summary>
    public static void Equip(GameObject player)
    {
        player.Tag = AABBController.PlayerTag;
        AddBody(player);

        Transform eye = player.Transform.Find("Main Camera") ?? player.Transform;
        // The gun hangs from a frame that trails the view, so turning swings it a little behind.
        var lag = new GameObject("Gun Lag", eye) { Layer = PlayerController.LayerWeapon };
        GameObject model = WeaponViewModel.Create(lag.Transform, PlayerController.LayerWeapon);
        model.Transform.LocalPosition = WeaponOffset;
        Transform weapons = GunModels.CreateViewModels(model.Transform.Find("Pose") ?? model.Transform, PlayerController.LayerWeapon);

        player.AddComponent<HealthController>();
        player.AddComponent<Inventory>();
        player.AddComponent<WeaponsManager>(manager =>
        {
            manager.WeaponsObject = weapons;
            manager.Model = model;
        });
        player.AddComponent<PlayerController>(controller => controller.Model = model);
        player.AddComponent<PlayerAnimations>(animations => animations.Model = model);
        player.AddComponent<AudioSource>();
        player.AddComponent<FootSteps>(steps => steps.WalkSounds = SynthSounds.Footsteps());
        // Made after the controller, so that it eases toward the view as the controller turned it this frame.
        lag.AddComponent<GunLag>();
    }

    /// <summary>The movement body with its rigid body, collider and probes; bots share it.</summary>
    public static AABBController AddBody(GameObject owner)
    {
        owner.AddComponent<Rigidbody>();
        owner.AddComponent<BoxCollider>(collider =>
        {
            collider.Center = ColliderCentre;
            collider.Size = ColliderSize;
        });

        var sides = new GameObject("Side Boxes", owner.Transform);
        GameObject Probe(string name, Vector3 offset)
        {
            var probe = new GameObject(name, sides.Transform);
            probe.Transform.LocalPosition = offset;
            return probe;
        }

        var bottom = Probe("Bounding Box Bottom", BottomProbe);
        var north = Probe("Bounding Box North", new Vector3(0, ProbeHeight, FrontProbeDistance));
        var south = Probe("Bounding Box South", new Vector3(0, ProbeHeight, -FrontProbeDistance));
        var east = Probe("Bounding Box East", new Vector3(SideProbeDistance, ProbeHeight, 0));
        var west = Probe("Bounding Box West", new Vector3(-SideProbeDistance, ProbeHeight, 0));
        var top = Probe("Bounding Box Top", TopProbe);
        return owner.AddComponent<AABBController>(body =>
        {
            body.BoundingBox_Bottom = bottom;
            body.BoundingBox_North = north;
            body.BoundingBox_South = south;
            body.BoundingBox_East = east;
            body.BoundingBox_West = west;
            body.BoundingBox_Top = top;
            body.SideBoxes = sides;
        });
    }
}
