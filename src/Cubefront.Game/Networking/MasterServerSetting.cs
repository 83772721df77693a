namespace Cubefront.Game.Networking;

/// <summary>Where the server browser finds the master server: the game's own machine unless the command line names another.</summary>
internal sealed class MasterServerSetting
{
    public string Address { get; set; } = "127.0.0.1";

    public int Port { get; set; } = ServerList.MasterServerPortDefault;
}
