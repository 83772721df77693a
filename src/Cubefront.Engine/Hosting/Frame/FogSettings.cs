namespace Cubefront.Engine.Hosting;

/// <summary>The scene's linear fog as one frame draws it.</summary>
public readonly record struct FogSettings(bool Enabled, Color Color, float StartDistance, float EndDistance);
