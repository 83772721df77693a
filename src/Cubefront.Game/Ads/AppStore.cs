namespace Cubefront.Game.Ads;

/// <summary>The store that a build targets, which chooses the ad service's game id.</summary>
public enum AppStore
{
    ANDROID = 0,
    IOS = 1,
    EDITOR = 2,
}
