namespace Cubefront.Game.Networking.Protocol;

/// <summary>A remote player changed team.</summary>
public readonly record struct ChangeTeamBody(int Handle, Team Team);
