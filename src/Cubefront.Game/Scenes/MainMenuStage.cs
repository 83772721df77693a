using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Content;

namespace Cubefront.Game.Scenes;

/// <summary>The main menu's scenery: a block of grass on dirt for the preview figure to stand on.</summary>
public static class MainMenuStage
{
    public const float Side = 1.5f;
    public const float Depth = 0.5f;

    private static readonly Color32 grass = new(88, 150, 62, 255);
    private static readonly Color32 dirt = new(112, 80, 54, 255);

    /// <summary>The stage's top face lies at the figure's feet.</summary>
    public static void Build(Vector3 figureFeet)
    {
        var stage = new GameObject("Stage");
        stage.Transform.Position = figureFeet;
        var material = new Material(Material.StandardShader) { Name = "Stage" };
        Part(stage.Transform, "Grass", new Vector3(0, -0.1f, 0), new Vector3(Side, 0.2f, Side), grass, material);
        Part(stage.Transform, "Dirt", new Vector3(0, -0.2f - (Depth - 0.2f) / 2, 0), new Vector3(Side - 0.04f, Depth - 0.2f, Side - 0.04f), dirt, material);
    }

    private static void Part(Transform parent, string name, Vector3 centre, Vector3 size, Color32 colour, Material material)
    {
        var part = new GameObject(name, parent);
        part.AddComponent<MeshFilter>(f => f.Mesh = BoxMesh.Create(name, centre, size, colour));
        part.AddComponent<MeshRenderer>(r => r.Material = material);
    }
}
