namespace Cubefront.Engine;

internal sealed partial class EngineContext
{
    /// <summary>Step 4: hands this frame's pointer presses, releases and clicks to the widget under the pointer.</summary>
    public void RoutePointer()
    {
        // The widget kit routes the pointer here.
    }
}
