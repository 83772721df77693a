using System.Globalization;
using Cubefront.Engine;

namespace Cubefront.Game.UI.Crafting;

/// <summary>The "Amount" label under a window slot's button.</summary>
internal static class SlotAmount
{
    public const string LabelName = "Amount";

    public static void Show(UIImageButton button, int amount)
    {
        if (button.Transform.Find(LabelName)?.GameObject.GetComponent<UILabel>() is not { } label) return;
        // Written only on a change: the windows redraw every slot every frame.
        if (label.Text.Length > 0 && int.TryParse(label.Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int shown) && shown == amount)
            return;
        label.Text = amount.ToString(CultureInfo.InvariantCulture);
    }
}
