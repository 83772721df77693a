using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.AI;
using Cubefront.Game.Controls;
using Cubefront.Game.Misc;
using Cubefront.Game.Networking;
using Cubefront.Game.Scenes;

namespace Cubefront.Game.Content;

/// <summary>
/// The bot templates: "Mobs/Bot" (a Red soldier, as the map and the bot game's Red side make
/// them) and "Mobs/Zombie" (a Blue one, the wave's). Each is the soldier figure on the shared
/// movement body, tagged "Enemy", with its name plate, footsteps and hit flash; they differ in
/// team and in the tint of the plate. The main menu's preview figure is a dummy of the first.
/// </summary>
public static class MobTemplates
{
    public const string BotPath = Terrain.BlockCache.BotTemplatePath;

    public const string ZombiePath = "Mobs/Zombie";

    /// <summary>The plate floats this far above the body's position, clear of the helmet.</summary>
    public static readonly Vector3 NamePlateOffset = new(0, 1.62f, 0);

    /// <summary>Blocks within which a soldier's steps sound at full volume, and beyond which they are not heard.</summary>
    public const float StepsFullVolumeDistance = 2, StepsHeardDistance = 28;

    public const float NamePlateLineHeight = 0.28f;

    public static readonly Color RedPlate = new(1f, 0.72f, 0.68f);

    public static readonly Color BluePlate = new(0.7f, 0.82f, 1f);

    /// <summary>Registers the bots and everything they make: skins, guns, the dropped gun and the effects.</summary>
    public static void RegisterAll()
    {
        SoldierSkins.RegisterAll();
        GunModels.RegisterTemplates();
        GunDropTemplate.Register();
        EffectTemplates.RegisterAll();
        if (!Templates.Exists(BotPath)) Templates.Register(BotPath, root => Build(root, Team.Red, RedPlate));
        if (!Templates.Exists(ZombiePath)) Templates.Register(ZombiePath, root => Build(root, Team.Blue, BluePlate));
    }

    /// <summary>
    /// A still figure for menus: a dummy bot that only takes a name, a weapon and a skin, with
    /// its body and footsteps switched off so it needs no world.
    /// </summary>
    public static Mob CreateDummy(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        RegisterAll();
        var figure = GameObject.Instantiate(BotPath, position, rotation, parent)!;
        var mob = figure.GetComponent<Mob>()!;
        mob.dummy = true;
        if (figure.GetComponent<AABBController>() is { } body) body.Enabled = false;
        if (figure.GetComponent<FootSteps>() is { } steps) steps.Enabled = false;
        return mob;
    }

    private static void Build(GameObject root, Team team, Color plateColour)
    {
        root.Tag = Mob.EnemyTag;
        AABBController body = PlayerTemplate.AddBody(root);
        GameObject model = SoldierFigure.Create(root.Transform);
        model.AddComponent<TestAnim>();

        var plate = new GameObject("Name Plate", root.Transform);
        plate.Transform.LocalPosition = NamePlateOffset;
        var label = plate.AddComponent<TextMesh3D>(text =>
        {
            text.CharacterSize = NamePlateLineHeight;
            text.Color = plateColour;
        });
        plate.AddComponent<NameTag>();

        // Footsteps are near sounds: loud beside the soldier, gone a few dozen blocks off.
        root.AddComponent<AudioSource>(source =>
        {
            source.MinDistance = StepsFullVolumeDistance;
            source.MaxDistance = StepsHeardDistance;
        });
        root.AddComponent<FootSteps>(steps => steps.WalkSounds = SynthSounds.Footsteps());
        var flasher = root.AddComponent<DamageFlasher>(f => f.renderers = SoldierFigure.PartRenderers(model));

        root.AddComponent<Mob>(mob =>
        {
            mob.Model = model;
            mob.BoundingBoxes = body.SideBoxes?.Transform;
            mob.WeaponsObject = SoldierFigure.WeaponsHolder(model);
            mob.MyTeam = team;
            mob.DroppedGunTemplate = Templates.Find(GunDropTemplate.Path);
            mob.labelNamePlate = label;
            mob.damageFlasher = flasher;
        });
    }
}
