namespace Cubefront.Game.Tests.Networking.Server;

/// <summary>
/// A test class with a game server of its own on the small test map; the games that join it
/// are the test's to dispose.
/// </summary>
public abstract class OnTestServer : IDisposable
{
    protected OnTestServer() => Server = new RelayServer(TestMapFolder.Map);

    protected TestMapFolder Assets { get; } = new();

    protected RelayServer Server { get; }

    /// <summary>A game welcomed by the server and standing at a spawn point.</summary>
    protected GameScene Join(string name = "Ann", Action? beforeStart = null) =>
        GameScene.Join(Server.Port, name, Assets.Root, beforeStart: beforeStart);

    public virtual void Dispose()
    {
        Server.Dispose();
        Assets.Dispose();
        GC.SuppressFinalize(this);
    }
}
