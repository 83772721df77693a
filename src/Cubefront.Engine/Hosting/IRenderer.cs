namespace Cubefront.Engine.Hosting;

public interface IRenderer
{
    /// <summary>Draws the scene of the current engine context (step 8 of the frame).</summary>
    void DrawFrame();
}
