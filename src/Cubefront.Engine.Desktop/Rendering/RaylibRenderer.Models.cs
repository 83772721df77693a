using System.Numerics;
using Cubefront.Engine.Hosting;
using Raylib_cs;

namespace Cubefront.Engine.Desktop;

internal sealed partial class RaylibRenderer
{
    /// <summary>Far enough that no model in a widget reaches the near or far plane.</summary>
    private const float ModelDepthRange = 10000f;

    /// <summary>
    /// A widget's 3D model among the widgets: lit by the view's own light, depth-tested against
    /// itself only (the depth is cleared in its clip first), no fog.
    /// </summary>
    private void DrawModelView(UIModelView view, ReadOnlySpan<MeshDraw> draws, in UIDrawItem item)
    {
        if (draws.Length == 0) return;
        Rlgl.DrawRenderBatchActive();
        // Without a clip of its own the depth clear takes the whole window, which the UI does not depth-test.
        GlCalls.ClearDepth();
        Rlgl.EnableDepthTest();
        Rlgl.SetCullFace(CullFront);
        // No fog: the fog colour is never mixed in.
        meshPass.SetScene(view.LightDirection, view.LightColor, view.AmbientColor, Color.Black, Vector2.Zero, grey: false);
        lastLighting = -1;
        var pixelsToClip = new Matrix4x4(
            2f / targetWidth, 0, 0, 0,
            0, 2f / targetHeight, 0, 0,
            0, 0, 1f / ModelDepthRange, 0,
            -1, -1, 0, 1);
        Rlgl.DisableColorBlend();
        // The eye is far in front of the widget: every face turned to the viewer is drawn.
        meshPass.Begin(pixelsToClip, new Vector3(item.Rect.Center.X, item.Rect.Center.Y, -ModelDepthRange * 100));
        DrawMeshes(draws, lighting: 1f);
        meshPass.End();
        Rlgl.EnableColorBlend();
        Rlgl.SetCullFace(CullBack);
        Rlgl.DisableDepthTest();
    }
}
