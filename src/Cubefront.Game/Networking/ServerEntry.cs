namespace Cubefront.Game.Networking;

/// <summary>One running game server as the master server lists it.</summary>
public readonly record struct ServerEntry(string Address, string Name, int Players, int MaxPlayers, string Map, int GameType)
{
    /// <summary>A full server is listed but cannot be joined from its row.</summary>
    public bool IsJoinable => Players < MaxPlayers;

    /// <summary>The game type's name ("FFA", "TDM", "CTF"), or the number for one the game does not know.</summary>
    public string GameTypeName => Enum.IsDefined((GameType)GameType)
        ? ((GameType)GameType).ToString()
        : TextNumber.Format(GameType);

    public string PlayersText => TextNumber.Format(Players) + "/" + TextNumber.Format(MaxPlayers);
}
