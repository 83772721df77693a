using Cubefront.Engine;

namespace Cubefront.Game.Ads;

/// <summary>
/// "Ad Manager" with its one network, "Ad Service Adapter", as every scene that may come first
/// holds them: the first copy made stays for the whole run and later ones destroy themselves.
/// </summary>
public static class AdObjects
{
    /// <summary>Makes the pair and returns "Ad Manager" (a copy destroys itself at the end of the frame).</summary>
    public static GameObject Build()
    {
        var manager = new GameObject(AdManager.ObjectName);
        manager.AddComponent<AdManager>(m =>
        {
            m.Managers = [AdServiceAdapter.ObjectName];
            m.overrideManager = 0;
        });
        var adapter = new GameObject(AdServiceAdapter.ObjectName, manager.Transform).AddComponent<AdServiceAdapter>();
        if (Scenes.DevelopmentSwitches.Current.ShowAdvert)
        {
            // Once for the run: the switch is spent by the first scene that makes the mediator.
            Scenes.DevelopmentSwitches.Current.ShowAdvert = false;
            manager.AddComponent<DevelopmentAdvert>(d => d.Placement = adapter.placement_reward);
        }
        return manager;
    }
}
