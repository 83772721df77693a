using System.Numerics;
using Cubefront.Engine;

namespace Cubefront.Game.Content;

/// <summary>
/// The first-person gun, built from boxes under a "Pose" object that its "fire" clip kicks
/// back and up and returns; the clip's first pose is the rest pose.
/// </summary>
public static class WeaponViewModel
{
    public const string FireClip = "fire";

    /// <summary>Seconds of one kick; short enough that the fastest weapon's cadence fits it twice.</summary>
    public const float FireLength = 0.15f;

    public static readonly Vector3 RestPosition = Vector3.Zero;

    /// <summary>Makes the model under <paramref name="parent"/> on the given layer.</summary>
    public static GameObject Create(Transform parent, int layer)
    {
        var model = new GameObject("Weapon Model", parent) { Layer = layer };
        var pose = new GameObject("Pose", model.Transform) { Layer = layer };
        var material = new Material(Material.StandardShader) { Name = "Weapon" };
        AddBox(pose, "Body", new Vector3(0, 0, 0.05f), new Vector3(0.09f, 0.12f, 0.45f), new Color32(52, 54, 58), material, layer);
        AddBox(pose, "Barrel", new Vector3(0, 0.03f, 0.42f), new Vector3(0.035f, 0.035f, 0.35f), new Color32(34, 35, 38), material, layer);
        AddBox(pose, "Magazine", new Vector3(0, -0.13f, 0.1f), new Vector3(0.06f, 0.16f, 0.08f), new Color32(40, 40, 44), material, layer);
        AddBox(pose, "Grip", new Vector3(0, -0.11f, -0.08f), new Vector3(0.06f, 0.13f, 0.06f), new Color32(96, 66, 40), material, layer);
        AddBox(pose, "Stock", new Vector3(0, -0.02f, -0.28f), new Vector3(0.07f, 0.1f, 0.2f), new Color32(110, 76, 46), material, layer);
        AddBox(pose, "Sight", new Vector3(0, 0.08f, 0.2f), new Vector3(0.02f, 0.04f, 0.02f), new Color32(34, 35, 38), material, layer);

        var animation = model.AddComponent<Animation>();
        animation.AddClip(CreateFireClip());
        return model;
    }

    public static AnimationClip CreateFireClip()
    {
        Quaternion rest = Quaternion.Identity;
        Quaternion kicked = Rotation.Euler(-8, 0, 0);
        var track = new AnimationTrack("Pose",
        [
            new Keyframe(0, RestPosition, rest),
            new Keyframe(FireLength * 0.3f, RestPosition + new Vector3(0, 0.015f, -0.07f), kicked),
            new Keyframe(FireLength, RestPosition, rest),
        ]);
        return new AnimationClip(FireClip, FireLength, [track]);
    }

    private static void AddBox(GameObject pose, string name, Vector3 centre, Vector3 size, Color32 colour, Material material, int layer)
    {
        var part = new GameObject(name, pose.Transform) { Layer = layer };
        part.AddComponent<MeshFilter>(filter => filter.Mesh = BoxMesh.Create(name, centre, size, colour));
        part.AddComponent<MeshRenderer>(renderer => renderer.Material = material);
    }
}
