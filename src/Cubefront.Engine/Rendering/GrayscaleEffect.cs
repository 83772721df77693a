namespace Cubefront.Engine;

/// <summary>On a camera: while enabled, that camera's picture is shown in greys.</summary>
public sealed class GrayscaleEffect : Component
{
    /// <summary>Off until switched on (the death view).</summary>
    public bool Enabled { get; set; }
}
