namespace Cubefront.Game.Scenes;

/// <summary>Development switches of the executable that change how a scene is built; held on the engine.</summary>
public sealed class DevelopmentSwitches
{
    /// <summary>The game scene shows its crafting and inventory windows once it starts (nothing in the game opens them).</summary>
    public bool ShowCraftingWindows { get; set; }

    /// <summary>The first scene asks for a rewarded advert as soon as one is loaded, so that the advert card shows.</summary>
    public bool ShowAdvert { get; set; }

    /// <summary>The game scene has no bots, neither the map's nor the bot game's: a quiet world to look at and to test the player in.</summary>
    public bool LeaveOutBots { get; set; }

    /// <summary>The main camera draws every chunk in view, hidden or not: the picture to compare occlusion culling with.</summary>
    public bool DrawHiddenChunks { get; set; }

    /// <summary>Once placed, the game scene's bots are gathered in a crowd in the player's view, and made to last (to measure the frame with them in view).</summary>
    public bool GatherBotsInView { get; set; }

    public static DevelopmentSwitches Current => Engine.ServiceRegistry.Current.GetOrAdd<DevelopmentSwitches>();
}
