using Cubefront.Engine;
using Cubefront.Game.Player;

namespace Cubefront.Game.UI;

/// <summary>The "tap to reload" prompt shown when the clip runs dry with a clip in reserve.</summary>
public sealed class ReloadPrompt : Behaviour, IClickHandler
{
    private WeaponsManager? weaponsManager;

    protected override void Start() => weaponsManager = GameObject.Find("Player")?.GetComponent<WeaponsManager>();

    public void OnClick() => Reload();

    public void Reload() => weaponsManager?.Reload();
}
