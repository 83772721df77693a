namespace Cubefront.Engine;

/// <summary>Yielded by a routine to pause it for a number of seconds of game time.</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}
