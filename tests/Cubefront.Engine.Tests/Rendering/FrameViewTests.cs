/*
 * Builds small scenes in a headless host, runs a frame and reads back host.FrameView, the
 * description of that frame. The helpers make cameras, boxes, particles and a model widget with
 * known names, layers and positions, so that each list in the view can be compared exactly. Scenes
 * must be complete before RunFrames, as the assertions read what that frame gathered; the
 * allocation test alone also calls Build directly.
 */
using System.Numerics;
using Cubefront.Engine;
using Cubefront.Engine.Hosting;

namespace Cubefront.Engine.Tests.Rendering;

/// <summary>
/// What the engine hands the backends each frame: the cameras in order, what each draws by layer
/// and view, opaque before blended, the effects, the scene settings and the voices.
/// </summary>
public class FrameViewTests
{
    private const int WeaponLayer = 8;

    /// <summary>A main camera at the origin looking along +z that leaves out the weapon layer, and the weapon camera over it.</summary>
    private sealed class TwoCameras
    {
        public TwoCameras()
        {
            // Made first, drawn second: the order is by depth, not creation.
            Weapon = new GameObject("Weapons Camera").AddComponent<Camera>(c =>
            {
                c.Depth = 1;
                c.ClearDepthOnly = true;
                // The mask has one bit per layer: 1 << 8 is 256, so this camera draws layer 8
                // alone, and the main camera's complement draws all the others.
                c.CullingMask = 1 << WeaponLayer;
            });
            Main = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>(c =>
            {
                c.FarClipPlane = 120;
                c.CullingMask = ~(1 << WeaponLayer);
            });
        }

        public Camera Main { get; }

        public Camera Weapon { get; }
    }

    /// <summary>
    /// One triangle is enough here, because its three corners span -0.5 to 0.5 on each axis and so
    /// give the bounds of a whole unit box.
    /// </summary>
    private static Mesh UnitBox()
    {
        var mesh = new Mesh { Name = "Box" };
        mesh.SetVertices(new Vector3[] { new(-0.5f, -0.5f, -0.5f), new(0.5f, -0.5f, -0.5f), new(0.5f, 0.5f, 0.5f) });
        mesh.SetTriangles(new[] { 0, 1, 2 });
        return mesh;
    }

    /// <summary>
    /// Makes one renderer with a material per shader name, or a single Standard one if none is
    /// given. Materials are named after box and shader, such as "Pane Unlit", which is how tests
    /// recognise a draw. Each call makes its own mesh, so boxes can be counted by their meshes.
    /// </summary>
    private static MeshRenderer Box(string name, Vector3 position, int layer = 0, params string[] shaders)
    {
        var gameObject = new GameObject(name) { Layer = layer };
        gameObject.Transform.Position = position;
        gameObject.AddComponent<MeshFilter>().Mesh = UnitBox();
        var renderer = gameObject.AddComponent<MeshRenderer>();
        renderer.Materials = (shaders.Length == 0 ? new[] { Material.StandardShader } : shaders)
            .Select(shader => new Material(shader) { Name = name + " " + shader }).ToArray();
        return renderer;
    }

    /// <summary>
    /// A span does not work with LINQ, so the names are copied out by a loop, in draw order, for
    /// comparison with a plain list.
    /// </summary>
    private static string[] Names(ReadOnlySpan<MeshDraw> draws)
    {
        var names = new string[draws.Length];
        for (int i = 0; i < draws.Length; i++) names[i] = draws[i].Material.Name;
        return names;
    }

    [Fact]
    public void EachCameraDrawsWhatIsOnItsLayersAndInItsView()
    {
        using var host = new HeadlessHost();
        var cameras = new TwoCameras();
        Box("Chunk Ahead", new Vector3(0, 0, 20));
        Box("Chunk Behind", new Vector3(0, 0, -20));
        Box("Chunk Past The Far Plane", new Vector3(0, 0, 200));
        // 60 to the side and only 5 ahead is about 85 degrees off the view axis, well outside the
        // frustum.
        Box("Chunk To The Side", new Vector3(60, 0, 5));
        // This one is close in front of both cameras, so only the culling mask keeps it out of the
        // main camera's list.
        Box("Weapon", new Vector3(0.3f, -0.3f, 0.6f), WeaponLayer);
        // At 10 ahead it would be in view; being disabled is the sole reason it is not drawn.
        var hidden = Box("Hidden Chunk", new Vector3(0, 0, 10));
        hidden.Enabled = false;
        host.RunFrames(1);

        var view = host.FrameView;
        Assert.Equal(2, view.Cameras.Length);
        var main = view.Cameras[0];
        var weapon = view.Cameras[1];
        Assert.Same(cameras.Main, main.Camera);
        Assert.Same(cameras.Weapon, weapon.Camera);
        Assert.Equal(["Chunk Ahead Standard"], Names(main.Opaque));
        Assert.Equal(["Weapon Standard"], Names(weapon.Opaque));
        Assert.True(weapon.ClearDepthOnly);
        // Culled and hidden meshes are still named, so a backend keeps its copies of them.
        Assert.Equal(6, view.Meshes.Length);
    }

    [Fact]
    public void UnlitMaterialsAreBlendedAfterTheOpaqueOnesInRendererOrder()
    {
        using var host = new HeadlessHost();
        new TwoCameras();
        // One mesh with three materials becomes three draws, split between the lists: both
        // Standard ones go to Opaque and the Unlit one to Blended.
        var mixed = Box("Mixed", new Vector3(-1, 0, 10), 0, Material.StandardShader, Material.UnlitShader, Material.StandardShader);
        Box("Pane", new Vector3(0, 0, 12), 0, Material.UnlitShader);
        Box("Wall", new Vector3(1, 0, 14));
        // A turn makes the matrix more than a plain offset, so the comparison below also shows
        // that the rotation reaches the draw.
        mixed.Transform.Rotation = Rotation.Euler(0, 45, 0);
        host.RunFrames(1);

        var main = host.FrameView.Cameras[0];
        Assert.Equal(["Mixed Standard", "Mixed Standard", "Wall Standard"], Names(main.Opaque));
        // Mixed at distance 10 comes before Pane at 12, so blended draws follow the renderers and
        // are not sorted from far to near.
        Assert.Equal(["Mixed Unlit", "Pane Unlit"], Names(main.Blended));
        Assert.Equal(mixed.Transform.LocalToWorldMatrix, main.Blended[0].LocalToWorld);
        Assert.Same(mixed.Mesh, main.Blended[0].Mesh);
    }

    /// <summary>
    /// The expected value is the index, in drawing order, of the last camera with an enabled
    /// effect: 0 for the main camera, 1 for the weapon camera, -1 for none. With both enabled the
    /// later one wins, since it covers the earlier camera as well.
    /// </summary>
    [Theory]
    [InlineData(false, false, -1)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 1)]
    [InlineData(true, true, 1)]
    public void AGreyEffectCoversItsCameraAndTheCamerasDrawnBeforeIt(bool mainGrey, bool weaponGrey, int greyThrough)
    {
        using var host = new HeadlessHost();
        var cameras = new TwoCameras();
        cameras.Main.GameObject.AddComponent<GrayscaleEffect>().Enabled = mainGrey;
        cameras.Weapon.GameObject.AddComponent<GrayscaleEffect>().Enabled = weaponGrey;
        host.RunFrames(1);

        Assert.Equal(greyThrough, host.FrameView.GreyscaleThrough);
    }

    [Fact]
    public void LinesTextAndParticlesGoToTheCamerasOfTheirLayerAndParticlesOnlyWhereSeen()
    {
        using var host = new HeadlessHost();
        new TwoCameras();
        // The tracer is on the weapon layer while the name tag and the sparks stay on the default
        // one, so each camera should receive only its own kind.
        var tracer = new GameObject("Tracer") { Layer = WeaponLayer }.AddComponent<LineRenderer>();
        tracer.SetPositions(new Vector3[] { new(0, 0, 1), new(0, 0, 30) });
        new GameObject("Name Tag").AddComponent<TextMesh3D>().Text = "Bot";
        var ahead = Sparks("Sparks Ahead", new Vector3(0, 0, 10));
        Sparks("Sparks Behind", new Vector3(0, 0, -10));
        host.RunFrames(1);

        var (main, weapon) = (host.FrameView.Cameras[0], host.FrameView.Cameras[1]);
        Assert.Empty(main.Lines.ToArray());
        Assert.Same(tracer, Assert.Single(weapon.Lines.ToArray()));
        Assert.Equal("Bot", Assert.Single(main.TextMeshes.ToArray()).Text);
        // Both particle systems are on the main camera's layer; the one behind it gets no batch at
        // all rather than an empty one.
        var batch = Assert.Single(main.ParticleBatches.ToArray());
        Assert.Same(ahead, batch.System);
        Assert.Equal(ahead.ParticleCount, main.ParticlesOf(batch).Length);
        Assert.Empty(weapon.ParticleBatches.ToArray());
    }

    /// <summary>
    /// Speed and its variation are zero so the burst of five gets no launch velocity, and the
    /// emitter's position decides whether it is in view.
    /// </summary>
    private static ParticleSystem Sparks(string name, Vector3 position)
    {
        var gameObject = new GameObject(name);
        gameObject.Transform.Position = position;
        return gameObject.AddComponent<ParticleSystem>(p =>
        {
            p.Speed = 0;
            p.SpeedVariation = 0;
            p.BurstCount = 5;
            p.Lifetime = 10;
            p.PlayOnAwake = true;
        });
    }

    [Fact]
    public void TheSceneSettingsAndTheVoicesAreHandedOver()
    {
        using var host = new HeadlessHost();
        var sky = new SkyDescription { SunSize = 5 };
        RenderSettings.Skybox = new Material(Material.SkyShader) { Sky = sky };
        RenderSettings.Fog = true;
        RenderSettings.FogEndDistance = 120;
        RenderSettings.SunDirection = new Vector3(0, -1, 0);
        var clip = new AudioClip("Blip", new float[44100], 1, 44100);
        var shot = new GameObject("Shot").AddComponent<AudioSource>(s => { s.Clip = clip; s.Volume = 0.5f; });
        var silent = new GameObject("Silent").AddComponent<AudioSource>(s => { s.Clip = clip; s.Mute = true; });
        host.RunFrames(1);
        // Two calls before the next frame still make one voice, whose play count of 2 tells a
        // backend that the sound was started again.
        shot.Play();
        shot.Play();
        silent.Play();
        AudioListener.Volume = 0.5f;
        host.RunFrames(1);

        var view = host.FrameView;
        Assert.Same(sky, view.Sky);
        Assert.Equal(new FogSettings(true, RenderSettings.FogColor, 0, 120), view.Fog);
        Assert.Equal(-Vector3.UnitY, view.Light.SunDirection);
        // The source's volume and the listener's are multiplied: 0.5 times 0.5 is 0.25.
        Assert.Equal(new AudioVoice(shot, clip, 2, true, true, false, 0.25f), view.Voices[0]);
        // A muted source keeps its voice in the list, with volume 0.
        Assert.Equal(0f, view.Voices[1].Volume);

        AudioListener.Pause = true;
        host.RunFrames(1);
        Assert.All(host.FrameView.Voices.ToArray(), voice => Assert.True(voice.IsPlaying && !voice.IsAudible));
    }

    /// <summary>A model widget under the UI root with a gun of two parts, the barrel a child of the body.</summary>
    private static UIModelView GunPreview(Transform uiRoot)
    {
        var viewObject = new GameObject("Gun Preview", uiRoot) { Layer = UIModelView.Layer };
        var view = viewObject.AddComponent<UIModelView>(v => v.Size = new Vector2(200, 100));
        var body = Box("Body", Vector3.Zero, UIModelView.Layer, Material.StandardShader, Material.UnlitShader);
        body.Transform.SetParent(viewObject.Transform, false);
        // The barrel hangs below the body, not directly below the widget, so it is found only if
        // the whole subtree is searched.
        var barrel = Box("Barrel", new Vector3(1, 0, 0), UIModelView.Layer);
        barrel.Transform.SetParent(body.Transform, false);
        return view;
    }

    [Fact]
    public void AModelWidgetDrawsItsMeshesWithTheirLitMaterialsOnly()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("UI Root").AddComponent<UIRoot>().Transform;
        new GameObject("Caption", root).AddComponent<UILabel>(l => l.Text = "AK47");
        var preview = GunPreview(root);
        host.RunFrames(1);

        var view = host.FrameView;
        // Widgets are addressed by their index in view.Ui. The scene has exactly two, so 1 - at
        // below is the caption, whichever comes first.
        int at = view.Ui.ToArray().Select(item => item.Widget).ToList().IndexOf(preview);
        // The body's Unlit material is left out, though its Standard one is drawn.
        Assert.Equal(["Body Standard", "Barrel Standard"], Names(view.ModelDrawsOf(at)));
        Assert.Empty(view.ModelDrawsOf(1 - at).ToArray());
    }

    [Fact]
    public void BuildingTheViewAllocatesNothingOnceWarm()
    {
        using var host = new HeadlessHost();
        new TwoCameras();
        // Integer division lays the boxes out in ten rows of twenty, x from -10 to 9 and z from
        // -20 to 16, so some lie behind the cameras and culling has work to do. Each seventh box
        // goes to the weapon layer, and two materials fill both draw lists.
        for (int i = 0; i < 200; i++)
            Box("Chunk " + i, new Vector3(i % 20 - 10, 0, i / 20 * 4 - 20), i % 7 == 0 ? WeaponLayer : 0, Material.StandardShader, Material.UnlitShader);
        Sparks("Sparks", new Vector3(0, 0, 10));
        new GameObject("Tracer").AddComponent<LineRenderer>().SetPositions(new Vector3[] { Vector3.Zero, Vector3.UnitZ });
        new GameObject("Name Tag").AddComponent<TextMesh3D>().Text = "Bot";
        new GameObject("Sound").AddComponent<AudioSource>(s => s.Clip = new AudioClip("Blip", new float[100], 1, 44100));
        var root = new GameObject("UI Root").AddComponent<UIRoot>().Transform;
        new GameObject("Label", root).AddComponent<UILabel>(l => l.Text = "30/180");
        GunPreview(root);
        // The first frames let buffers grow to the size this scene needs; measuring without them
        // would count that growth.
        host.RunFrames(2);
        var view = host.FrameView;
        var context = host.Loop.Context;

        var allocated = AllocationMeter.Measure(20, () => view.Build(context));

        // A view with nothing in it would also allocate nothing, so the lists are checked to be
        // filled before the byte count is believed.
        Assert.NotEmpty(view.Cameras[0].Opaque.ToArray());
        Assert.NotEmpty(view.Cameras[0].Blended.ToArray());
        // The gun preview was made after the label and is expected as the last widget.
        Assert.NotEmpty(view.ModelDrawsOf(view.Ui.Length - 1).ToArray());
        // Zero bytes mean something only if enough was measured, so this comes before the count
        // itself.
        Assert.True(allocated.EnoughMeasured, $"{allocated}");
        Assert.Equal(0, allocated.Bytes);
    }
}
