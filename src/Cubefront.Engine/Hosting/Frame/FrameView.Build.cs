/*
 * Refills the view in place from the engine's scene. Cameras are gathered and sorted first and
 * drawable renderers next, because each camera then picks its meshes from that shared list with
 * the shared occlusion object. Widgets follow, and the model draws are derived from them. The
 * collecting methods here reset their own output lists or count before filling them, so one
 * build's entries don't pile onto the last.
 */
namespace Cubefront.Engine.Hosting;

public sealed partial class FrameView
{
    /// <summary>Fills the view from the engine's scene as it stands at the end of the frame.</summary>
    internal void Build(EngineContext context)
    {
        FrameCount = context.Frame.FrameCount;
        RealtimeSinceStartup = context.Frame.RealtimeSinceStartup();
        var render = context.Render;
        Light = new Lighting(render.SunDirection, render.SunColor, render.AmbientLight);
        Fog = new FogSettings(render.Fog, render.FogColor, render.FogStartDistance, render.FogEndDistance);
        Sky = render.Skybox?.Sky;

        CollectCameras(context);
        CollectRenderers(context);
        foreach (var camera in Cameras)
        {
            camera.SelectMeshes(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(renderers), occlusion);
            camera.SelectEffects(context);
        }
        UIDrawList.Collect(context, ui);
        CollectUiModels();
        CollectVoices(context);
    }

    private void CollectCameras(EngineContext context)
    {
        cameraCount = 0;
        foreach (var camera in context.Tracked<Camera>())
        {
            if (!camera.IsActiveAndEnabled) continue;
            // Views are reused: with 3 pooled and 2 active cameras, cameraCount ends at 2 and the
            // third view stays outside the Cameras span.
            if (cameraCount == cameraPool.Count) cameraPool.Add(new CameraView());
            cameraPool[cameraCount++].Reset(camera);
        }
        SortByDepth();
        // Must follow the sort, since the index counts in drawing order. The last match wins:
        // enabled effects on cameras 0 and 2 give 2.
        GreyscaleThrough = -1;
        var cameras = Cameras;
        for (int i = 0; i < cameras.Length; i++)
            if (cameras[i].Camera.GameObject.GetComponent<GrayscaleEffect>() is { Enabled: true })
                GreyscaleThrough = i;
    }

    /// <summary>Lower depth first; equal depths keep creation order (an insertion sort, stable and allocation-free).</summary>
    private void SortByDepth()
    {
        for (int i = 1; i < cameraCount; i++)
        {
            var view = cameraPool[i];
            int j = i - 1;
            // The strict comparison keeps ties in order: depths 1, 0, 0 become 0, 0, 1 without
            // swapping the two zeros.
            while (j >= 0 && cameraPool[j].Depth > view.Depth)
            {
                cameraPool[j + 1] = cameraPool[j];
                j--;
            }
            cameraPool[j + 1] = view;
        }
    }

    private void CollectRenderers(EngineContext context)
    {
        meshes.Clear();
        renderers.Clear();
        foreach (var renderer in context.Tracked<MeshRenderer>())
        {
            if (renderer.Mesh is not { } mesh) continue;
            // Added before the visibility test so that hidden renderers' meshes are listed too; a
            // mesh shared by two renderers appears twice.
            meshes.Add(mesh);
            if (!renderer.IsVisible) continue;
            var localToWorld = renderer.Transform.LocalToWorldMatrix;
            renderers.Add(new VisibleRenderer(renderer, mesh, localToWorld, mesh.Bounds.Transformed(localToWorld), renderer.GameObject.Layer));
        }
    }

    /// <summary>The meshes of the widgets that show a 3D model; they are lit and drawn opaque, without fog.</summary>
    private void CollectUiModels()
    {
        uiModelRanges.Clear();
        uiModelDraws.Clear();
        foreach (ref readonly var item in Ui)
        {
            int first = uiModelDraws.Count;
            if (item.Widget is UIModelView model)
            {
                model.CollectParts(uiModelParts);
                foreach (var part in uiModelParts)
                    foreach (var material in part.Renderer.MaterialData)
                        if (material.ShaderName != Material.UnlitShader)
                            uiModelDraws.Add(new MeshDraw(part.Renderer, part.Renderer.Mesh!, material, part.MeshToPixels));
                uiModelParts.Clear();
            }
            // Every widget gets a range, even an empty one, because ModelDrawsOf looks it up by
            // the widget's index in Ui. Widgets with 0, 2 and 1 draws give (0, 0), (0, 2) and (2,
            // 1).
            uiModelRanges.Add((first, uiModelDraws.Count - first));
        }
    }

    private void CollectVoices(EngineContext context)
    {
        voices.Clear();
        foreach (var source in context.Tracked<AudioSource>())
            voices.Add(new AudioVoice(source, source.Clip, source.PlayCount, source.IsPlaying, source.IsAudible, source.Loop, source.EffectiveVolume));
    }
}
