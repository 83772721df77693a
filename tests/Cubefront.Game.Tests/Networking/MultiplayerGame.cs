using System.Diagnostics;
using Cubefront.Engine;
using Cubefront.Engine.Hosting;
using Cubefront.Game.Controls;
using Cubefront.Game.Networking;
using Cubefront.Game.Player;
using Cubefront.Game.Scenes;
using Cubefront.Game.Terrain;
using Cubefront.Game.UI;

namespace Cubefront.Game.Tests.Networking;

/// <summary>
/// One headless game in multiplayer, pointed at a test server's port. Frames run on the test's
/// thread; the client's threads bring the server's messages, so waits run frames until a
/// condition holds, in real time, with generous limits.
/// </summary>
internal sealed class MultiplayerGame : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    public MultiplayerGame(int port, string playerName = "Ann", string? assetsPath = null)
    {
        Host = new HeadlessHost(assetsPath: assetsPath);
        Host.MakeCurrent();
        Host.Scenes.Register(GameSceneBuilder.SceneName, GameSceneBuilder.Build);
        Host.Scenes.Register("Server List", () => new GameObject("Server List"));
        Host.Scenes.Register(NetworkManager.ConnectionLostScene, () => new GameObject("Connection Lost"));
        Prefs.SetInt(NetworkManager.SingleplayerKey, 0);
        Prefs.SetString(NetworkManager.IPAddressKey, "127.0.0.1");
        Prefs.SetString(NetworkPlayer.PlayerNameKey, playerName);
        Host.LoadScene(GameSceneBuilder.SceneName);
        // Built, not started: the settings a scene would carry go in before the first frame.
        NetworkManager.ServerPort = port;
        NetworkManager.AvatarTemplate = TestAvatar.Template;
    }

    public HeadlessHost Host { get; }

    public NetworkManager NetworkManager => Find("Network Manager").GetComponent<NetworkManager>()!;
    public GameObject Player => Find("Player");
    public HealthController Health => Player.GetComponent<HealthController>()!;
    public PlayerController Controller => Player.GetComponent<PlayerController>()!;
    public Inventory Inventory => Player.GetComponent<Inventory>()!;
    public World World => Find("World").GetComponent<World>()!;
    public UILabel MessageLine => Find("HUD Message").GetComponent<UILabel>()!;

    /// <summary>The avatar of a remote player, or null while there is none.</summary>
    public RemotePlayer? Avatar(int handle) =>
        Run(() => NetworkManager.Players.TryGetValue(handle, out var avatar) ? avatar.GetComponent<RemotePlayer>() : null);

    public GameObject Find(string name) => Run(() => GameObject.Find(name)) ?? throw new InvalidOperationException($"No object \"{name}\"");

    /// <summary>Reads or acts on this game's engine (several may run side by side).</summary>
    public T Run<T>(Func<T> read)
    {
        Host.MakeCurrent();
        return read();
    }

    public void Frames(int count)
    {
        Host.MakeCurrent();
        Host.RunFrames(count);
    }

    /// <summary>Runs frames until the condition holds; false after the real-time limit.</summary>
    public bool Until(Func<bool> condition, TimeSpan? timeout = null) => RunTogether([this], condition, timeout);

    /// <summary>Runs a frame of each game in turn until the condition holds.</summary>
    public static bool RunTogether(IReadOnlyList<MultiplayerGame> games, Func<bool> condition, TimeSpan? timeout = null)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < (timeout ?? Patience))
        {
            foreach (var game in games) game.Frames(1);
            games[0].Host.MakeCurrent();
            if (condition()) return true;
            Thread.Sleep(1);
        }
        return false;
    }

    /// <summary>Waits until the server has welcomed the game and the player stands at a spawn point.</summary>
    public void Join()
    {
        if (!Until(() => NetworkManager.RemoteHandle != 0 && World.Cache.Started && !Run(() => GameObject.Find("Connecting Panel")?.ActiveSelf ?? false)))
            throw new TimeoutException("The game was never welcomed");
        Frames(1);
    }

    public void Dispose() => Host.Dispose();
}
