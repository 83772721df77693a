using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Content;

namespace Cubefront.Game.Scenes;

/// <summary>
/// A fixed view for checking the renderer: checker-textured cubes lit from straight above (so
/// their tops show the texels' exact colours), a red cube on the right (to catch a mirrored
/// picture), a far cube lost in fog, a cube cut out to a frame and a see-through unlit cube
/// against the sky (the sky must show through both), a sky with a sun, and a label. The colours
/// are distinct from each other so a screenshot can be checked for each.
/// </summary>
public static class RenderTestScene
{
    public static readonly Color32 CheckerA = new(250, 200, 20);
    public static readonly Color32 CheckerB = new(30, 140, 60);
    public static readonly Color32 MarkerColor = new(230, 25, 25);
    public static readonly Color32 FogColor = new(205, 160, 215);
    public static readonly Color32 LabelColor = new(255, 64, 160);
    public static readonly Color32 FrameColor = new(20, 200, 230);
    public static readonly Color PaneColor = new(1f, 0.2f, 0.6f, 0.6f);

    /// <summary>Centres of the 2-unit frame cube and see-through cube, low left and low right.</summary>
    public static readonly Vector3 FramePosition = new(-7, -1, 3);
    public static readonly Vector3 PanePosition = new(9, -1, 4);

    public const string LabelText = "Render Test";

    public static readonly Vector3 CameraPosition = new(0, 4, -10);

    /// <summary>Degrees; positive pitch looks down.</summary>
    public const float CameraPitch = 15f;

    public const float FieldOfView = 60f;

    public const float FogStart = 18f;
    public const float FogEnd = 30f;

    public static readonly SkyDescription Sky = new()
    {
        TopColor = new Color(0.1f, 0.3f, 0.8f),
        HorizonColor = new Color(0.55f, 0.75f, 0.95f),
        BottomColor = new Color(0.3f, 0.3f, 0.35f),
        SunColor = new Color(1f, 0.95f, 0.6f),
        SunSize = 4f,
        SunPosition = Vector3.Normalize(new Vector3(-0.5f, 0.25f, 1f)),
        HorizonSharpness = 2f,
    };

    public static Quaternion CameraRotation => Rotation.Euler(CameraPitch, 0, 0);

    public static void Build()
    {
        RenderSettings.Skybox = new Material(Material.SkyShader) { Name = "Render Test Sky", Sky = Sky };
        RenderSettings.Fog = true;
        RenderSettings.FogColor = FogColor;
        RenderSettings.FogStartDistance = FogStart;
        RenderSettings.FogEndDistance = FogEnd;
        RenderSettings.SunDirection = -Vector3.UnitY;
        RenderSettings.SunColor = new Color(0.6f, 0.6f, 0.6f);
        RenderSettings.AmbientLight = new Color(0.4f, 0.4f, 0.4f);

        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = CameraPosition;
        camera.Transform.Rotation = CameraRotation;
        camera.AddComponent<Camera>(c => c.FieldOfView = FieldOfView);

        var checker = new Material { Name = "Checker", MainTexture = CheckerTexture() };
        AddCube("Checker Cube Left", new Vector3(-3, 0, 0), 2f, checker);
        AddCube("Checker Cube Centre", new Vector3(0, 0, 1), 2f, checker);
        AddCube("Marker Cube Right", new Vector3(3.5f, 0, 0), 2f, new Material { Name = "Marker", Color = MarkerColor });
        AddCube("Fogged Cube", new Vector3(0, 2, 45), 8f, checker);
        AddCube("Frame Cube", FramePosition, 2f, new Material { Name = "Frame", MainTexture = FrameTexture() });
        AddCube("See-through Cube", PanePosition, 2f, new Material(Material.UnlitShader) { Name = "Pane", Color = PaneColor });

        var root = new GameObject("UI Root");
        root.AddComponent<UIRoot>();
        var label = new GameObject("Render Test Label", root.Transform);
        label.AddComponent<UILabel>(l =>
        {
            l.Text = LabelText;
            l.FontSize = 40;
            l.Anchor = new Vector2(0, 1);
            l.Pivot = new Vector2(0, 1);
            l.Offset = new Vector2(20, -20);
            l.Size = new Vector2(500, 50);
            l.Alignment = TextAlignment.UpperLeft;
            l.Color = LabelColor;
        });
    }

    private static void AddCube(string name, Vector3 position, float size, Material material)
    {
        var cube = new GameObject(name);
        cube.Transform.Position = position;
        cube.Transform.LocalScale = new Vector3(size);
        cube.AddComponent<MeshFilter>(f => f.Mesh = BoxMesh.Create(name, Vector3.Zero, Vector3.One, new Color32(255, 255, 255, 255)));
        cube.AddComponent<MeshRenderer>(r => r.Material = material);
    }

    /// <summary>8 × 8 texels: a one-texel border, see-through inside.</summary>
    private static Texture2D FrameTexture()
    {
        var texture = new Texture2D(8, 8) { Name = "Frame", FilterMode = FilterMode.Point };
        for (int y = 0; y < 8; y++)
        for (int x = 0; x < 8; x++)
            texture.SetPixel(x, y, x is 0 or 7 || y is 0 or 7 ? FrameColor : new Color32(0, 0, 0, 0));
        texture.Apply();
        return texture;
    }

    /// <summary>8 × 8 texels in 2 × 2 checks, crisp.</summary>
    private static Texture2D CheckerTexture()
    {
        var texture = new Texture2D(8, 8) { Name = "Checker", FilterMode = FilterMode.Point };
        for (int y = 0; y < 8; y++)
        for (int x = 0; x < 8; x++)
            texture.SetPixel(x, y, ((x / 2 + y / 2) & 1) == 0 ? CheckerA : CheckerB);
        texture.Apply();
        return texture;
    }
}
