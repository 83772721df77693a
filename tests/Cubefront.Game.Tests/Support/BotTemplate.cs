using Cubefront.Engine;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.Tests.Support;

/// <summary>A stand-in for the bot template while the game has none: a tagged, empty object.</summary>
internal static class BotTemplate
{
    public const string Tag = "Bot";

    public static void EnsureRegistered()
    {
        if (!Templates.Exists(BlockCache.BotTemplatePath))
            Templates.Register(BlockCache.BotTemplatePath, bot => bot.Tag = Tag);
    }
}
