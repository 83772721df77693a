namespace Cubefront.Game.Networking;

/// <summary>A game-server message id, one byte on the wire; the same id names a message in both directions.</summary>
public enum PacketID : byte
{
    None = 0,
    Welcome = 1,
    LevelInit = 2,
    ChunkData = 3,
    SetBlock = 5,
    SpawnPlayer = 7,
    UpdatePos = 8,
    DespawnPlayer = 12,
    Message = 13,
    DisconnectPlayer = 14,
    Hello = 15,
    AllChanges = 16,
    SpawnPlayers = 17,
    SetTeam = 18,
    DamagePlayer = 19,
    SetHealth = 20,
    Shoot = 22,
    Death = 23,
    Respawn = 24,
    RegenHealth = 26,
    SetWeapon = 27,
    ChangeTeam = 28,
}
