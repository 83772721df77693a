using Cubefront.Engine;

namespace Cubefront.Game.Ads;

/// <summary>Stands in the scene for tracking that this game does not do: it has no behaviour.</summary>
public sealed class TrackingManager : Behaviour
{
}
