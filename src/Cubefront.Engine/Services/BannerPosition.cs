namespace Cubefront.Engine;

/// <summary>Where a banner advert sits on the screen.</summary>
public enum BannerPosition
{
    TopCenter,
    BottomCenter,
}
