using System.Numerics;
using Cubefront.Engine;

namespace Cubefront.Game.Content;

/// <summary>
/// The procedural skies a map's level picks by index. The order is part of the map files:
/// new skies go on the end.
/// </summary>
public static class SkyBoxes
{
    public const int ClearDay = 0;
    public const int Overcast = 1;
    public const int Winter = 2;
    public const int Dusk = 3;

    /// <summary>The sky materials in index order; index 0, the clear day, is the default.</summary>
    public static IReadOnlyList<Material> CreateAll() =>
    [
        Sky("Sky/ClearDay", new SkyDescription
        {
            TopColor = new Color(0.22f, 0.45f, 0.86f),
            HorizonColor = new Color(0.70f, 0.84f, 0.97f),
            BottomColor = new Color(0.44f, 0.50f, 0.56f),
            SunColor = new Color(1f, 0.97f, 0.84f),
            SunSize = 3f,
            HorizonSharpness = 2f,
        }),
        Sky("Sky/Overcast", new SkyDescription
        {
            TopColor = new Color(0.52f, 0.56f, 0.61f),
            HorizonColor = new Color(0.75f, 0.77f, 0.79f),
            BottomColor = new Color(0.42f, 0.43f, 0.45f),
            // the sun is lost behind the cloud
            SunSize = 0f,
            HorizonSharpness = 1.3f,
        }),
        Sky("Sky/Winter", new SkyDescription
        {
            TopColor = new Color(0.50f, 0.65f, 0.84f),
            HorizonColor = new Color(0.90f, 0.93f, 0.97f),
            BottomColor = new Color(0.78f, 0.81f, 0.85f),
            SunColor = new Color(1f, 1f, 0.95f),
            SunSize = 2.5f,
            HorizonSharpness = 1.6f,
        }),
        Sky("Sky/Dusk", new SkyDescription
        {
            TopColor = new Color(0.14f, 0.16f, 0.40f),
            HorizonColor = new Color(0.97f, 0.55f, 0.30f),
            BottomColor = new Color(0.24f, 0.17f, 0.21f),
            SunColor = new Color(1f, 0.80f, 0.50f),
            SunSize = 4f,
            // low in the west, whatever the scene's light says
            SunPosition = Vector3.Normalize(new Vector3(-0.8f, 0.08f, 0.6f)),
            HorizonSharpness = 3f,
        }),
    ];

    private static Material Sky(string name, SkyDescription description) =>
        new(Material.SkyShader) { Name = name, Sky = description };
}
