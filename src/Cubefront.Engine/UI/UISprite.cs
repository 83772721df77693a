namespace Cubefront.Engine;

/// <summary>A picture from the sprite atlas by name, tinted by its colour, optionally partly filled.</summary>
public class UISprite : UIWidget
{
    private string? missingLogged;

    public string SpriteName { get; set; } = "";

    /// <summary>0-1: the part of the picture shown along <see cref="FillDirection"/>.</summary>
    public float FillAmount { get; set; } = 1f;

    public SpriteFill FillDirection { get; set; }

    /// <summary>The name of the sprite drawn now (a button shows its hover or pressed picture).</summary>
    public virtual string CurrentSpriteName => SpriteName;

    /// <summary>The atlas entry drawn now; null (logged once per name) when the atlas has no such sprite.</summary>
    public Sprite? CurrentSprite
    {
        get
        {
            var name = CurrentSpriteName;
            if (string.IsNullOrEmpty(name)) return null;
            if (SpriteAtlas.TryGet(name, out var sprite)) return sprite;
            if (missingLogged != name)
            {
                missingLogged = name;
                Log.Warning($"{this}: no sprite \"{name}\" in the atlas");
            }
            return null;
        }
    }

    /// <summary>Sizes the widget to the current sprite's texels.</summary>
    public void MakePixelPerfect()
    {
        if (CurrentSprite is { } sprite) Size = new System.Numerics.Vector2(sprite.Width, sprite.Height);
    }
}
