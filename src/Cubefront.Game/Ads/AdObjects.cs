using Cubefront.Engine;

namespace Cubefront.Game.Ads;

/// <summary>
/// "Ad Manager" with its one network, "Ad Service Adapter", as every scene that may come first
/// holds them: the first copy made stays for the whole run and later ones destroy themselves.
/// </summary>
public static class AdObjects
{
    public static void Build()
    {
        var manager = new GameObject(AdManager.ObjectName);
        manager.AddComponent<AdManager>(m =>
        {
            m.Managers = [AdServiceAdapter.ObjectName];
            m.overrideManager = 0;
        });
        new GameObject(AdServiceAdapter.ObjectName, manager.Transform).AddComponent<AdServiceAdapter>();
    }
}
