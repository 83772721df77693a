namespace Cubefront.Game.Networking.Protocol;

/// <summary>A player died: the handle of the dead player and of the killer.</summary>
public readonly record struct DeathBody(int Dead, int Killer);
