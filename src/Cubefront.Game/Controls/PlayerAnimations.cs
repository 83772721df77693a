using Cubefront.Engine;

namespace Cubefront.Game.Controls;

/// <summary>Names the player's weapon model; it does nothing else.</summary>
public sealed class PlayerAnimations : Behaviour
{
    public GameObject? Model;
}
