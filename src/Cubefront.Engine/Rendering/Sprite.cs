namespace Cubefront.Engine;

/// <summary>A named picture inside the sprite atlas: its rectangle in the atlas's 0-1 coordinates and its size in texels.</summary>
public sealed record Sprite(string Name, Rect Uv, int Width, int Height);
