namespace Cubefront.Game.Scenes;

/// <summary>
/// How a game scene is built. Only for development and tests: a game without bots (neither the
/// map's nor the bot game's) lets the player, the world and the screenshots be checked in peace.
/// </summary>
public sealed record GameSceneOptions
{
    public static readonly GameSceneOptions Default = new();

    public static readonly GameSceneOptions WithoutBots = new() { Bots = false };

    public bool Bots { get; init; } = true;
}
