namespace Cubefront.Engine;

/// <summary>One advert being shown; its presenter ends it once, and the service tells the listener on the next frame.</summary>
public sealed class AdPresentation
{
    private readonly LocalAdService service;
    private readonly IAdShowListener listener;

    internal AdPresentation(LocalAdService service, string placementId, IAdShowListener listener)
    {
        this.service = service;
        this.listener = listener;
        PlacementId = placementId;
    }

    public string PlacementId { get; }

    public bool IsOver { get; private set; }

    public void Finish(AdShowCompletionState state)
    {
        if (End()) service.Later(() => listener.OnAdServiceShowComplete(PlacementId, state));
    }

    public void Fail(AdShowError error, string message)
    {
        if (End()) service.Later(() => listener.OnAdServiceShowFailure(PlacementId, error, message));
    }

    /// <summary>The player followed the advert's link.</summary>
    public void Click()
    {
        if (!IsOver) service.Later(() => listener.OnAdServiceShowClick(PlacementId));
    }

    private bool End()
    {
        if (IsOver) return false;
        IsOver = true;
        service.EndShow(this);
        return true;
    }
}
