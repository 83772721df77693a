namespace Cubefront.Game.Networking.Protocol;

/// <summary>A remote player's weapon, as its weapon number.</summary>
public readonly record struct SetWeaponBody(int Handle, int Weapon);
