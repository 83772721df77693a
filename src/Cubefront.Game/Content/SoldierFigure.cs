using System.Numerics;
using Cubefront.Engine;

namespace Cubefront.Game.Content;

/// <summary>
/// The soldier figure shared by the bots, the main menu's preview and remote players: a "Model"
/// whose six direct children (head with helmet, torso, arms, legs) each draw one shared mesh
/// with one material, so a skin set on the model's children dresses the whole figure and a
/// figure costs six draws. The model carries the clips "walk", "fire", "hit" and "die"; the
/// gun hangs under the right hand from "Weapons". Sizes are in blocks; the model's origin is
/// the body's position, half a block above the feet, and it faces +z.
/// </summary>
public static class SoldierFigure
{
    public const string ModelName = "Model";

    public const string WeaponsName = "Weapons";

    /// <summary>Where the feet are below the model's origin.</summary>
    public const float FeetHeight = -0.5f;

    /// <summary>The top of the helmet above the model's origin.</summary>
    public const float TopHeight = 1.32f;

    /// <summary>The gun's hold point in the right arm's space: in the hand.</summary>
    public static readonly Vector3 HandPosition = new(0, -0.5f, 0.03f);

    internal static readonly SoldierPart[] Parts = CreateParts();

    private static readonly Lazy<Mesh[]> meshes = new(() =>
        Array.ConvertAll(Parts, part => BoxMesh.Create("Soldier " + part.Name, part.Boxes)));

    /// <summary>
    /// Builds the figure under <paramref name="parent"/>: the model with its parts at rest, their
    /// one material (its picture is the skin), the four clips and the weapon holder.
    /// </summary>
    public static GameObject Create(Transform parent, int layer = 0)
    {
        var model = new GameObject(ModelName, parent) { Layer = layer };
        var material = new Material(Material.StandardShader) { Name = "Soldier" };
        Mesh[] partMeshes = meshes.Value;
        for (int i = 0; i < Parts.Length; i++)
        {
            var part = Parts[i];
            var limb = new GameObject(part.Name, model.Transform) { Layer = layer };
            limb.Transform.LocalPosition = part.Pivot;
            limb.Transform.LocalRotation = part.RestRotation;
            Mesh mesh = partMeshes[i];
            limb.AddComponent<MeshFilter>(filter => filter.Mesh = mesh);
            limb.AddComponent<MeshRenderer>(renderer => renderer.Material = material);
        }
        var weapons = new GameObject(WeaponsName, model.Transform.Find("Right Arm")) { Layer = layer };
        weapons.Transform.LocalPosition = HandPosition;
        var animation = model.AddComponent<Animation>();
        foreach (var clip in SoldierClips.CreateAll()) animation.AddClip(clip);
        return model;
    }

    /// <summary>Dresses the figure: the skin becomes the picture of every direct child of the model that draws (none clears it).</summary>
    public static void Dress(GameObject model, Texture2D? skin)
    {
        foreach (Transform child in model.Transform.Children)
            child.GameObject.GetComponent<MeshRenderer>()?.Material?.SetTexture(Material.MainTextureName, skin);
    }

    /// <summary>The renderers of the figure's parts, which take the skin and the hit flash.</summary>
    public static MeshRenderer[] PartRenderers(GameObject model)
    {
        var renderers = new List<MeshRenderer>(Parts.Length);
        foreach (Transform child in model.Transform.Children)
            if (child.GameObject.GetComponent<MeshRenderer>() is { } renderer)
                renderers.Add(renderer);
        return renderers.ToArray();
    }

    private static SoldierPart[] CreateParts()
    {
        Rect[] head = SoldierSkinLayout.ToTexture(SoldierSkinLayout.Head);
        Rect[] helmet = SoldierSkinLayout.ToTexture(SoldierSkinLayout.Helmet);
        Rect[] torso = SoldierSkinLayout.ToTexture(SoldierSkinLayout.Torso);
        Rect[] arm = SoldierSkinLayout.ToTexture(SoldierSkinLayout.Arm);
        Rect[] leg = SoldierSkinLayout.ToTexture(SoldierSkinLayout.Leg);
        var armBox = new TexturedBox(new Vector3(0, -0.27f, 0), new Vector3(0.17f, 0.6f, 0.19f), arm);
        var legBox = new TexturedBox(new Vector3(0, -0.39f, 0), new Vector3(0.21f, 0.78f, 0.23f), leg);
        return
        [
            new("Head", new Vector3(0, 0.9f, 0), Quaternion.Identity,
            [
                new TexturedBox(new Vector3(0, 0.19f, 0), new Vector3(0.38f, 0.38f, 0.38f), head),
                new TexturedBox(new Vector3(0, 0.32f, 0.005f), new Vector3(0.44f, 0.2f, 0.45f), helmet),
            ]),
            new("Torso", new Vector3(0, 0.28f, 0), Quaternion.Identity,
                [new TexturedBox(new Vector3(0, 0.31f, 0), new Vector3(0.46f, 0.62f, 0.26f), torso)]),
            // Both arms reach forward to hold the gun: the right at the grip, the left under the barrel.
            new("Right Arm", new Vector3(0.315f, 0.86f, 0), Rotation.Euler(-80, -4, 0), [armBox]),
            new("Left Arm", new Vector3(-0.315f, 0.86f, 0), Rotation.Euler(-72, 30, 0), [armBox]),
            new("Right Leg", new Vector3(0.115f, 0.28f, 0), Quaternion.Identity, [legBox]),
            new("Left Leg", new Vector3(-0.115f, 0.28f, 0), Quaternion.Identity, [legBox]),
        ];
    }
}
