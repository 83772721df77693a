using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.AI;
using Cubefront.Game.Content;
using Cubefront.Game.Player;

namespace Cubefront.Game.Scenes;

/// <summary>
/// A development scene for looking at the soldiers: the eight skins side by side on a plain
/// floor, each figure a dummy with its name on its plate and a gun in its hands, seen from a
/// little way off in daylight. The desktop test reads each skin's uniform back from its
/// screenshot.
/// </summary>
public static class SoldierLineupScene
{
    public const string SceneName = "Soldier Lineup";

    public const float Spacing = 1.5f;

    public static readonly Vector3 CameraPosition = new(0, 1.3f, -9f);

    /// <summary>Degrees; positive pitch looks down.</summary>
    public const float CameraPitch = 4f;

    public static readonly Color32 FloorColour = new(120, 128, 112);

    private static readonly Weapon[] weapons = [Weapon.AK47, Weapon.Shotgun, Weapon.SniperRifle, Weapon.Rifle, Weapon.M16];

    /// <summary>Where figure <paramref name="number"/> (wearing skin <paramref name="number"/>) stands, left to right as the camera sees them.</summary>
    public static Vector3 PositionOf(int number) => new((number - (SoldierSkins.Count - 1) / 2f) * Spacing, 0, 0);

    public static string NameOf(int number) => SoldierSkins.StyleName(number);

    public static void Build()
    {
        RenderSettings.Skybox = SkyBoxes.CreateAll()[0];
        RenderSettings.Fog = false;
        RenderSettings.SunDirection = GameSceneBuilder.SunDirection;
        RenderSettings.SunColor = new Color(0.58f, 0.56f, 0.52f);
        RenderSettings.AmbientLight = new Color(0.5f, 0.51f, 0.55f);

        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = CameraPosition;
        camera.Transform.Rotation = Rotation.Euler(CameraPitch, 0, 0);
        camera.AddComponent<Camera>(c => c.FieldOfView = GameSceneBuilder.FieldOfView);

        var floor = new GameObject("Floor");
        floor.AddComponent<MeshFilter>(f => f.Mesh = BoxMesh.Create("Floor", new Vector3(0, -0.6f, 3), new Vector3(40, 0.2f, 34), FloorColour));
        floor.AddComponent<MeshRenderer>(r => r.Material = new Material { Name = "Floor" });

        // Facing the camera, which stands on the −z side.
        Quaternion facing = Rotation.Euler(0, 180, 0);
        for (int number = 0; number < SoldierSkins.Count; number++)
        {
            Mob dummy = MobTemplates.CreateDummy(PositionOf(number), facing);
            dummy.SetName(NameOf(number));
            dummy.SetSkin(SoldierSkins.SkinName(number));
            dummy.SetWeapon(weapons[number % weapons.Length]);
        }
    }
}
