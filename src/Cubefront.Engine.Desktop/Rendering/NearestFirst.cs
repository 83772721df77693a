namespace Cubefront.Engine.Desktop;

/// <summary>
/// Orders the draw list nearest first: what is drawn first hides what lies behind it, and the
/// depth test then rejects those pixels before they are shaded.
/// </summary>
internal static class NearestFirst
{
    public static int Compare(WorldDraw a, WorldDraw b) => a.DistanceSquared.CompareTo(b.DistanceSquared);
}
