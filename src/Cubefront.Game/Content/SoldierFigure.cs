using System.Numerics;
using Cubefront.Engine;

namespace Cubefront.Game.Content;

/// <summary>
/// The soldier figure shared by the bots, the main menu's preview and remote players: a "Model"
/// whose four direct children (the body with head and helmet, both arms reaching for the gun,
/// and the two legs) each draw one shared mesh with one material, so a skin set on the model's
/// children dresses the whole figure and a figure costs four draws and its gun's one. The model
/// carries the clips "walk", "fire", "hit" and "die"; the gun hangs in the right hand from
/// "Weapons" (<see cref="WeaponsHolder"/>). Sizes are in blocks; the model's origin is the
/// body's position, half a block above the feet, and it faces +z.
/// </summary>
public static class SoldierFigure
{
    public const string ModelName = "Model";

    public const string WeaponsName = "Weapons";

    /// <summary>Where the feet are below the model's origin.</summary>
    public const float FeetHeight = -0.5f;

    /// <summary>The top of the helmet above the model's origin.</summary>
    public const float TopHeight = 1.32f;

    /// <summary>The gun's hold point in the right arm's own frame: in the hand.</summary>
    public static readonly Vector3 HandPosition = new(0, -0.5f, 0.03f);

    /// <summary>The part that carries both arms, turned about the shoulders.</summary>
    public const string ArmsName = "Arms";

    /// <summary>The arms reach forward for the gun: the right at the grip, the left under the barrel.</summary>
    private static readonly Quaternion rightArmRest = Rotation.Euler(-80, -4, 0), leftArmRest = Rotation.Euler(-72, 30, 0);

    private static readonly Vector3 rightShoulder = new(0.315f, 0, 0), leftShoulder = new(-0.315f, 0, 0);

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
        var weapons = new GameObject(WeaponsName, model.Transform.Find(ArmsName)) { Layer = layer };
        weapons.Transform.LocalPosition = rightShoulder + Vector3.Transform(HandPosition, rightArmRest);
        weapons.Transform.LocalRotation = rightArmRest;
        var animation = model.AddComponent<Animation>();
        foreach (var clip in SoldierClips.CreateAll()) animation.AddClip(clip);
        return model;
    }

    /// <summary>The object whose children are the figure's gun.</summary>
    public static GameObject? WeaponsHolder(GameObject model) => model.Transform.Find(ArmsName + "/" + WeaponsName)?.GameObject;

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
            // From the hips up: the torso, and the head with its helmet on the neck 0.62 above.
            new("Body", new Vector3(0, 0.28f, 0), Quaternion.Identity,
            [
                new TexturedBox(new Vector3(0, 0.31f, 0), new Vector3(0.46f, 0.62f, 0.26f), torso),
                new TexturedBox(new Vector3(0, 0.81f, 0), new Vector3(0.38f, 0.38f, 0.38f), head),
                new TexturedBox(new Vector3(0, 0.94f, 0.005f), new Vector3(0.44f, 0.2f, 0.45f), helmet),
            ]),
            new(ArmsName, new Vector3(0, 0.86f, 0), Quaternion.Identity,
            [
                armBox with { Pivot = rightShoulder, Turn = rightArmRest },
                armBox with { Pivot = leftShoulder, Turn = leftArmRest },
            ]),
            new("Right Leg", new Vector3(0.115f, 0.28f, 0), Quaternion.Identity, [legBox]),
            new("Left Leg", new Vector3(-0.115f, 0.28f, 0), Quaternion.Identity, [legBox]),
        ];
    }
}
