namespace Cubefront.Engine;

/// <summary>Fades every widget on its object and below: their alphas are multiplied by <see cref="Alpha"/>.</summary>
public sealed class UIGroupAlpha : Component
{
    public float Alpha { get; set; } = 1f;
}
