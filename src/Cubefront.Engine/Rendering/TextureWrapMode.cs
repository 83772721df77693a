/*
 * Selects texture addressing outside 0-1 coordinates; Texture2D defaults to Repeat, SpriteAtlas
 * uses Clamp.
 */
namespace Cubefront.Engine;

public enum TextureWrapMode
{
    Repeat,
    Clamp,
}
