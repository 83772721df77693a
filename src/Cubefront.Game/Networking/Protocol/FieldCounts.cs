namespace Cubefront.Game.Networking.Protocol;

/// <summary>
/// How many ";"-separated fields each server message needs before it can be read. The readers
/// refuse a body with fewer; the framer will not end a message before it has them, so a control
/// byte inside a name is never taken for the start of the next message.
/// </summary>
public static class FieldCounts
{
    public const int Welcome = 3;
    public const int SetBlock = 4;
    public const int SpawnPlayer = 7;
    public const int UpdatePos = 8;
    public const int DespawnPlayer = 1;
    public const int SetTeam = 1;
    public const int SetHealth = 1;
    public const int Shoot = 1;
    public const int Death = 2;
    public const int Respawn = 7;
    public const int SetWeapon = 2;
    public const int ChangeTeam = 2;

    /// <summary>The fields a text message of this id needs; 0 for ids whose body nobody reads.</summary>
    public static int Needed(PacketID id) => id switch
    {
        PacketID.Welcome => Welcome,
        PacketID.SetBlock => SetBlock,
        PacketID.SpawnPlayer => SpawnPlayer,
        PacketID.UpdatePos => UpdatePos,
        PacketID.DespawnPlayer => DespawnPlayer,
        PacketID.SetTeam => SetTeam,
        PacketID.SetHealth => SetHealth,
        PacketID.Shoot => Shoot,
        PacketID.Death => Death,
        PacketID.Respawn => Respawn,
        PacketID.SetWeapon => SetWeapon,
        PacketID.ChangeTeam => ChangeTeam,
        // A list counts its fields entry by entry (the framer sees to that).
        PacketID.SpawnPlayers => SpawnPlayer,
        _ => 0,
    };
}
