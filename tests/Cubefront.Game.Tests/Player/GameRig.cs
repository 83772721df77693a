using System.Numerics;
using Cubefront.Engine;
using Cubefront.Engine.Hosting;
using Cubefront.Game.Controls;
using Cubefront.Game.Networking;
using Cubefront.Game.Player;
using Cubefront.Game.Scenes;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.Tests.Player;

/// <summary>
/// The real game scene in single player, with the player lifted into the empty sky far above
/// the map and its movement body stopped, so a test lays out the few blocks it needs.
/// </summary>
internal sealed class GameRig : IDisposable
{
    /// <summary>A cell high above every map's terrain and buildings; the body's position is its centre.</summary>
    public static readonly Vector3 SkyCell = new(8, 300, 8);

    public GameRig(string map = "Hills", Action? beforeStart = null, EngineSettings? settings = null)
    {
        Host = new HeadlessHost(settings: settings);
        Host.MakeCurrent();
        Host.Scenes.Register(GameSceneBuilder.SceneName, () => GameSceneBuilder.Build(GameSceneOptions.WithoutBots));
        Prefs.SetInt(NetworkManager.SingleplayerKey, 1);
        Prefs.SetString(NetworkManager.MapKey, map);
        beforeStart?.Invoke();
        Host.LoadScene(GameSceneBuilder.SceneName);
        Host.RunFrames(2);
    }

    public HeadlessHost Host { get; }

    public GameObject Player => GameObject.Find("Player")!;
    public World World => GameObject.Find("World")!.GetComponent<World>()!;
    public PlayerController Controller => Player.GetComponent<PlayerController>()!;
    public AABBController Body => Player.GetComponent<AABBController>()!;
    public Inventory Inventory => Player.GetComponent<Inventory>()!;
    public WeaponsManager Weapons => Player.GetComponent<WeaponsManager>()!;
    public HealthController Health => Player.GetComponent<HealthController>()!;

    public BlockType BlockAt(Vector3 cell) => (BlockType)World.GetBlock(cell);

    /// <summary>Puts the still body at the centre of <paramref name="cell"/> looking along yaw and pitch (positive pitch looks down).</summary>
    public void Stand(Vector3 cell, float yaw = 0, float pitch = 0)
    {
        Body.Enabled = false;
        Player.Transform.Position = cell + new Vector3(0.5f, 0.5f, 0.5f);
        Body.XRot = yaw;
        Body.YRot = pitch;
        // The controller turns the camera to the angles in its frame step.
        Host.RunFrames(1);
    }

    public void Place(Vector3 cell, BlockType block) => World.SetBlock(cell, (byte)block);

    public void Dispose() => Host.Dispose();
}
