namespace Cubefront.Engine.Desktop;

internal sealed partial class RaylibRenderer
{
    private void LoadUi()
    {
    }

    private void UnloadUi()
    {
    }

    private void DrawTextMeshes(EngineContext context, Camera camera)
    {
    }

    private void DrawUi(EngineContext context)
    {
    }
}
