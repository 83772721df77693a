using Cubefront.Engine;
using Cubefront.Game.Controls;
using Cubefront.Game.Networking;
using Cubefront.Game.Player;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.Tests.Support;

/// <summary>The scene's objects and components, found by the names the game gives them.</summary>
public sealed partial class GameScene
{
    public GameObject Player => Find("Player");
    public AABBController Body => Find<AABBController>("Player");
    public PlayerController Controller => Find<PlayerController>("Player");
    public HealthController Health => Find<HealthController>("Player");
    public WeaponsManager Weapons => Find<WeaponsManager>("Player");
    public Inventory Inventory => Find<Inventory>("Player");
    public Rigidbody Rigidbody => Find<Rigidbody>("Player");
    public World World => Find<World>("World");

    /// <summary>The block store of the scene's world.</summary>
    public BlockCache Store => World.Cache;

    public NetworkManager Network => Find<NetworkManager>("Network Manager");
    public UILabel MessageLine => Find<UILabel>("HUD Message");

    public Camera MainCamera
    {
        get
        {
            Host.MakeCurrent();
            return Camera.Main ?? throw new InvalidOperationException("The scene has no main camera");
        }
    }

    /// <summary>The active object of that name, in this scene.</summary>
    public GameObject Find(string name)
    {
        Host.MakeCurrent();
        return GameObject.Find(name) ?? throw new InvalidOperationException($"No active object named \"{name}\" in the scene");
    }

    /// <summary>The <typeparamref name="T"/> on the active object of that name, in this scene.</summary>
    public T Find<T>(string name) where T : Component =>
        Find(name).GetComponent<T>() ?? throw new InvalidOperationException($"\"{name}\" has no {typeof(T).Name}");

    /// <summary>Whether every chunk of the ring around the player has been created.</summary>
    public bool RingIsFull => World.TerrainToCreateList.Count == 0;

    /// <summary>Everything queued for the game server, oldest first (multiplayer keeps it), taken off the queue.</summary>
    public List<Response> TakeSent()
    {
        var sent = new List<Response>();
        while (Network.ResponseQueue.TryDequeue(out var response)) sent.Add(response);
        return sent;
    }
}
