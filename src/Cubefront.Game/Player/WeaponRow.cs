namespace Cubefront.Game.Player;

/// <summary>One row of the weapon table.</summary>
/// <param name="Speed">Firing interval in milliseconds.</param>
/// <param name="Range">Reach of a shot in block units.</param>
/// <param name="DamageAgainstMob">Damage sent to a bot or a remote player.</param>
/// <param name="DamageAgainstBlock">Dig damage per shot, whatever the block.</param>
/// <param name="ClipSize">Rounds in a full clip.</param>
/// <param name="Recoil">Degrees the view kicks up per shot.</param>
/// <param name="Zoom">Divides the field of view while aiming.</param>
/// <param name="Automatic">Loops the shot animation and lets the shot sound run on.</param>
public readonly record struct WeaponRow(
    float Speed, float Range, float DamageAgainstMob, int DamageAgainstBlock, int ClipSize, float Recoil, int Zoom, bool Automatic);
