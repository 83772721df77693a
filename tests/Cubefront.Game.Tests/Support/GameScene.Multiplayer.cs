using System.Diagnostics;
using Cubefront.Engine;
using Cubefront.Game.Networking;
using Cubefront.Game.Scenes;
using Cubefront.Game.Tests.Networking.Server;

namespace Cubefront.Game.Tests.Support;

/// <summary>
/// Multiplayer on a test game server (<see cref="RelayServer"/>). The server's messages come on the
/// client's own threads, so these waits run frames until a condition holds in real time, with a
/// generous limit; several scenes side by side take their frames in turn.
/// </summary>
public sealed partial class GameScene
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>
    /// Connects to the server on <paramref name="port"/> as <paramref name="name"/>; with
    /// <paramref name="welcomed"/>, waits until the server's Welcome has loaded the map and placed the player.
    /// </summary>
    /// <param name="beforeStart">Runs on the engine before the scene is built: preferences such as the game type.</param>
    internal static GameScene Join(int port, string name = "Ann", string? assets = null, bool welcomed = true, Action? beforeStart = null)
    {
        var scene = Build(new Engine.Hosting.HeadlessHost(assetsPath: assets), () =>
        {
            Prefs.SetInt(NetworkManager.SingleplayerKey, 0);
            Prefs.SetString(NetworkManager.IPAddressKey, "127.0.0.1");
            Prefs.SetString(NetworkPlayer.PlayerNameKey, name);
            beforeStart?.Invoke();
        }, beforeFirstFrame: built => built.Network.ServerPort = port);
        scene.Host.Scenes.Register(GameScenes.ConnectionLost, ConnectionLostSceneBuilder.Build);
        // The Welcome's action loads the map, and the same frame places the player.
        if (welcomed && !scene.WaitFor(() => scene.Network.RemoteHandle != 0 && scene.Store.Started))
            throw new TimeoutException($"{name} was never welcomed and placed");
        return scene;
    }

    /// <summary>The avatar of a remote player, or null while there is none.</summary>
    public RemotePlayer? Avatar(int handle) =>
        Network.Players.TryGetValue(handle, out var avatar) ? avatar.GetComponent<RemotePlayer>() : null;

    /// <summary>Reads or changes this scene's engine (several may run side by side).</summary>
    public T Run<T>(Func<T> read)
    {
        Host.MakeCurrent();
        return read();
    }

    public void Run(Action act)
    {
        Host.MakeCurrent();
        act();
    }

    /// <summary>Runs frames until the condition holds; false after the real-time limit.</summary>
    public bool WaitFor(Func<bool> condition, TimeSpan? timeout = null) => Together([this], condition, timeout);

    /// <summary>Runs a frame of each scene in turn until the condition holds; false after the real-time limit.</summary>
    public static bool Together(IReadOnlyList<GameScene> scenes, Func<bool> condition, TimeSpan? timeout = null)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < (timeout ?? Patience))
        {
            foreach (var scene in scenes) scene.Frames(1);
            if (condition()) return true;
            Thread.Sleep(1);
        }
        return false;
    }
}
