namespace Cubefront.Game.Player;

/// <summary>The firearms; the enumerator names are shown to the player and name the weapon objects. There is no weapon 4.</summary>
public enum Weapon
{
    None = -1,
    AK47 = 0,
    Shotgun = 1,
    SniperRifle = 2,
    Rifle = 3,
    M16 = 5,
}
