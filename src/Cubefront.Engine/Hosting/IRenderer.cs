namespace Cubefront.Engine.Hosting;

public interface IRenderer
{
    /// <summary>Draws one frame as the engine chose it (step 8 of the frame).</summary>
    void DrawFrame(FrameView frame);
}
