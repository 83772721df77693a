using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Content;
using Cubefront.Game.Networking;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.Scenes;

/// <summary>
/// For the content tools: a map of the game (the preference "Map", single player) flown over by a
/// camera with no head-up display, recorded as the clip that the splash screen and the house
/// advert play. The flight starts once the ring of chunks is built and ends the run when done.
/// </summary>
public static class FlyoverScene
{
    public const string SceneName = "Fly-over";

    public static void Build()
    {
        new GameObject("World").AddComponent<World>(world =>
        {
            world.ChunkTemplate = ChunkTemplate.Create(ChunkMaterial.Create());
            world.Textures = [.. BlockTextures.CreateAll()];
            world.SkyBoxes = [.. SkyBoxes.CreateAll()];
        });
        Prefs.SetInt(NetworkManager.SingleplayerKey, 1);
        new GameObject("Network Manager").AddComponent<NetworkManager>();

        // The match start places "Player" at a spawn point and builds the ring around it.
        var player = new GameObject("Player") { Tag = "Player" };
        var camera = new GameObject("Main Camera", player.Transform) { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>(c =>
        {
            c.FieldOfView = GameSceneBuilder.FieldOfView;
            c.BackgroundColor = GameSceneBuilder.FogColor;
        });
        player.AddComponent<FlyoverCamera>();

        GameSceneBuilder.SetLightAndFog();
    }
}
