using Cubefront.Engine;
using Cubefront.Game.Controls;

namespace Cubefront.Game.UI;

/// <summary>
/// Locks the cursor in play, so mouse motion turns the view and the mouse buttons work the
/// fire and build controls, and frees it while a window or the death state needs clicks.
/// </summary>
public sealed class CursorLock : Behaviour
{
    private HealthController? health;

    protected override void Start() => health = GameObject.Find("Player")?.GetComponent<HealthController>();

    protected override void Update()
    {
        bool locked = !UIManager.WindowsOpen && !UIManager.CraftingWindowsShown && health is not { Dead: true };
        Cursor.Locked = locked;
        Cursor.Visible = !locked;
    }

    protected override void OnDestroy()
    {
        Cursor.Locked = false;
        Cursor.Visible = true;
    }
}
