using Cubefront.Engine;

namespace Cubefront.Game.Misc;

/// <summary>
/// Answers "FlashWhenHit" under a second name of the damage indicator: the hurt player's damage
/// sends it to "Damage Indicator", the server's health messages to "DamageIndicator", and both
/// must flash the one indicator.
/// </summary>
public sealed class FlashRelay : Behaviour
{
    public ColourFlasher? flasher;

    public void FlashWhenHit() => flasher?.FlashWhenHit();
}
