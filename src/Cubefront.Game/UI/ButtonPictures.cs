using Cubefront.Engine;

namespace Cubefront.Game.UI;

/// <summary>Shows a sprite on an image button in all three of its states.</summary>
public static class ButtonPictures
{
    public static void Show(UIImageButton button, string spriteName)
    {
        button.SetSprites(spriteName);
        // Off and on again: the kit's way of making a button take up new pictures.
        button.Enabled = false;
        button.Enabled = true;
    }
}
