using Cubefront.Engine;
using Cubefront.Engine.Hosting;
using Cubefront.Game.Ads;

namespace Cubefront.Game.Tests.Ads;

/// <summary>A scene that holds only "Ad Manager" with its adapter (and a second scene that holds them too), with the service answered.</summary>
internal sealed class AdScene : IDisposable
{
    public const string First = "Ads First";
    public const string Second = "Ads Second";

    public AdScene(Action<LocalAdService>? beforeStart = null, Action<AdServiceAdapter>? configure = null)
    {
        Host = new HeadlessHost();
        Host.MakeCurrent();
        Log = Engine.Log.Capture();
        Host.Scenes.Register(First, () =>
        {
            AdObjects.Build();
            if (configure is not null && GameObject.Find(AdServiceAdapter.ObjectName)?.GetComponent<AdServiceAdapter>() is { } adapter)
            {
                configure(adapter);
                adapter.gameId = adapter.appStore == AppStore.ANDROID ? adapter.gameId_Android : adapter.gameId_IOS;
            }
        });
        Host.Scenes.Register(Second, () =>
        {
            SecondCopy = AdObjects.Build();
            SecondAdapterCopy = SecondCopy.Transform.Find(AdServiceAdapter.ObjectName)!.GameObject;
        });
        beforeStart?.Invoke(Host.Ads);
        Host.LoadScene(First);
        // Start, then the initialisation's answer, then the loads' answers.
        Host.RunFrames(4);
    }

    public HeadlessHost Host { get; }

    public LogCapture Log { get; }

    /// <summary>The "Ad Manager" that the second scene made.</summary>
    public GameObject? SecondCopy { get; private set; }

    public GameObject? SecondAdapterCopy { get; private set; }

    public AdManager Manager => AdManager.Instance!;

    public AdServiceAdapter Adapter => GameObject.Find(AdServiceAdapter.ObjectName)!.GetComponent<AdServiceAdapter>()!;

    public void Dispose()
    {
        Log.Dispose();
        Host.Dispose();
    }
}
