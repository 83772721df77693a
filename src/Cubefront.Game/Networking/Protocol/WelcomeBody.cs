namespace Cubefront.Game.Networking.Protocol;

/// <summary>The server's greeting: this client's handle, the map to load and the team to play in.</summary>
public readonly record struct WelcomeBody(int Handle, string Map, Team Team);
