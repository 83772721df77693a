/*
 * Checks one screenshot of the render test scene against colours and positions worked out from
 * that scene's own constants. The constructor runs before each test and calls TakeOnce on the
 * shared Shot, which starts the game at most once and keeps the run and its picture. Tests read
 * the picture through the private Image property, which first turns a missing display into a skip
 * and a failed run into a failure. ScreenPoint maps a world point to a pixel and ViewDirection
 * maps a pixel to a ray; both must match the scene's camera.
 */
using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Scenes;
using static Cubefront.Desktop.Tests.ScreenshotChecks;

namespace Cubefront.Desktop.Tests;

/// <summary>
/// Starts the real game on the "Render Test" scene for 120 frames and checks its screenshot: the
/// sky where the sky should be, the cubes' texels, the fog, the label, and left and right the
/// right way round.
/// </summary>
[Collection(DesktopCollection.Name)]
public sealed class RenderTestScreenshotTests : IClassFixture<RenderTestScreenshotTests.Shot>
{
    private readonly Shot shot;

    public RenderTestScreenshotTests(DisplayFixture display, Shot shot)
    {
        this.shot = shot;
        shot.TakeOnce(display);
    }

    /// <summary>One run of the game shared by the checks below.</summary>
    public sealed class Shot : IDisposable
    {
        /// <summary>
        /// Stays null when there is no display, so Run may be read only after SkipReason has been
        /// checked.
        /// </summary>
        private GameRun? run;

        public PngImage? Image { get; private set; }

        public string? SkipReason { get; private set; }

        public GameRun Run => run!;

        public void TakeOnce(DisplayFixture display)
        {
            // Later tests return here, whether the first call started a run or recorded a skip. If
            // starting the game throws, neither is set and the next test tries again.
            if (run is not null || SkipReason is not null) return;
            if (display.Display is null)
            {
                SkipReason = display.SkipReason;
                return;
            }
            run = GameRun.Start(display.Display, "--scene", GameScenes.RenderTest, "--frames", "120", "--screenshot", "shots/render-test.png");
            var path = run.PathIn("shots/render-test.png");
            // A missing file leaves Image null, so the tests can fail with the game's output
            // instead of a file error.
            if (File.Exists(path)) Image = PngImage.Read(path);
        }

        public void Dispose() => run?.Dispose();
    }

    private PngImage Image
    {
        get
        {
            // The skip must come first, because Run is null without a display. The exit code comes
            // before the picture so that a crash is reported as one.
            Skip.If(shot.SkipReason is not null, shot.SkipReason);
            Assert.True(shot.Run.ExitCode == 0, $"The game exited with {shot.Run.ExitCode}:\n{shot.Run.Output}");
            Assert.True(shot.Image is not null, $"No screenshot was written:\n{shot.Run.Output}");
            return shot.Image!;
        }
    }

    [SkippableFact]
    public void TheScreenshotIsTheWindowAndNotOneColour()
    {
        var image = Image;
        Assert.Equal((1280, 720), (image.Width, image.Height));
        Assert.True(DistinctColours(image) > 100, "The picture is (nearly) one colour");
    }

    [SkippableTheory]
    [InlineData(640, 2)]
    [InlineData(1000, 150)]
    [InlineData(1200, 700)]
    [InlineData(60, 650)]
    public void TheSkyShowsTheColourOfItsViewDirection(int x, int y)
    {
        var image = Image;
        var expected = (Color32)RenderTestScene.Sky.Sample(ViewDirection(image, x, y), RenderTestScene.Sky.SunPosition!.Value);
        var actual = image[x, y];
        Assert.True(Near(actual, expected), $"Sky at ({x}, {y}) is {actual}, expected {expected}");
    }

    [SkippableFact]
    public void TheSunShowsInTheUpperLeft()
    {
        var sun = PixelsNear(Image, RenderTestScene.Sky.SunColor);
        // Assert.All passes on an empty list, so the count has to be checked as well.
        Assert.True(sun.Count > 500, $"Only {sun.Count} sun pixels");
        Assert.All(sun, p => Assert.True(p.X < 640 && p.Y < 360, $"Sun pixel at {p}"));
    }

    [SkippableTheory]
    [MemberData(nameof(CheckerColours))]
    public void LitCubeTopsShowTheirTexelsExactly(Color32 texel)
    {
        var pixels = PixelsNear(Image, texel);
        Assert.True(pixels.Count > 200, $"Only {pixels.Count} pixels of {texel}");
    }

    public static TheoryData<Color32> CheckerColours => new() { RenderTestScene.CheckerA, RenderTestScene.CheckerB };

    [SkippableFact]
    public void TheCubeOnTheRightOfTheWorldIsOnTheRightOfThePicture()
    {
        var marker = PixelsNear(Image, RenderTestScene.MarkerColor);
        Assert.True(marker.Count > 200, $"Only {marker.Count} marker pixels");
        Assert.All(marker, p => Assert.True(p.X > 640, $"Marker pixel at {p} is on the left"));
    }

    [SkippableFact]
    public void ACubeBeyondTheFogEndIsFogColoured()
    {
        var fog = PixelsNear(Image, RenderTestScene.FogColor);
        Assert.True(fog.Count > 500, $"Only {fog.Count} fog pixels");
        // The columns reach 240 pixels either side of the middle, 640; rows below 360 are the
        // upper half.
        Assert.All(fog, p => Assert.True(p.X is > 400 and < 880 && p.Y < 360, $"Fog pixel at {p}"));
    }

    [SkippableFact]
    public void TheSkyShowsThroughTheHolesOfACutOutTexture()
    {
        var image = Image;
        // Without this check a missing cube would pass, as the sky alone would then fill the
        // sampled point.
        Assert.True(PixelsNear(image, RenderTestScene.FrameColor).Count > 100, "The frame cube is not drawn");
        var (x, y) = ScreenPoint(image, RenderTestScene.FramePosition);
        var expected = (Color32)RenderTestScene.Sky.Sample(ViewDirection(image, x, y), RenderTestScene.Sky.SunPosition!.Value);
        Assert.True(Near(image[x, y], expected), $"Inside the frame at ({x}, {y}) is {image[x, y]}, expected the sky's {expected}");
    }

    [SkippableFact]
    public void ASeeThroughUnlitMaterialIsBlendedOverTheSky()
    {
        var image = Image;
        var (x, y) = ScreenPoint(image, RenderTestScene.PanePosition);
        var sky = RenderTestScene.Sky.Sample(ViewDirection(image, x, y), RenderTestScene.Sky.SunPosition!.Value);
        var pane = RenderTestScene.PaneColor;
        // The pane's alpha is the blend weight: at 0.25 the result would be three quarters sky and
        // one quarter pane. Its own alpha is set to 1 so that it isn't blended in as well.
        var expected = (Color32)Color.Lerp(sky, pane with { A = 1f }, pane.A);
        Assert.True(Near(image[x, y], expected), $"The see-through cube at ({x}, {y}) is {image[x, y]}, expected {expected}");
    }

    [SkippableFact]
    public void TheLabelIsDrawnInTheUpperLeftCorner()
    {
        var label = PixelsNear(Image, RenderTestScene.LabelColor);
        Assert.True(label.Count > 100, $"Only {label.Count} label pixels");
        Assert.All(label, p => Assert.True(p.X < 400 && p.Y < 100, $"Label pixel at {p}"));
    }

    /// <summary>The pixel (top-left origin) that shows a world point to the scene's camera.</summary>
    private static (int X, int Y) ScreenPoint(PngImage image, Vector3 world)
    {
        // Undoes the camera's position, then its rotation, leaving Z as the depth. The point must
        // lie in front of the camera, since the projection divides by Z.
        var local = Vector3.Transform(world - RenderTestScene.CameraPosition, Quaternion.Inverse(RenderTestScene.CameraRotation));
        float tanHalf = MathF.Tan(RenderTestScene.FieldOfView * 0.5f * MathF.PI / 180f);
        float aspect = (float)image.Width / image.Height;
        // Maps the view's edges to 0 and 1. A point straight ahead gives 0.5 for both, which is
        // pixel (640, 360) at 1280 × 720.
        float vx = 0.5f + local.X / (local.Z * tanHalf * aspect) * 0.5f, vy = 0.5f + local.Y / (local.Z * tanHalf) * 0.5f;
        return ((int)(vx * image.Width), (int)((1f - vy) * image.Height));
    }

    /// <summary>The world direction through a pixel (top-left origin) of the scene's camera.</summary>
    private static Vector3 ViewDirection(PngImage image, int x, int y)
    {
        // Samples the pixel's centre and flips Y, as rows count downwards: row 0 of 720 gives
        // about 0.9993.
        float vx = (x + 0.5f) / image.Width, vy = 1f - (y + 0.5f) / image.Height;
        float tanHalf = MathF.Tan(RenderTestScene.FieldOfView * 0.5f * MathF.PI / 180f);
        float aspect = (float)image.Width / image.Height;
        // The reverse of ScreenPoint at depth 1: 0 to 1 becomes -1 to 1, scaled by the field of
        // view and, across, by the aspect.
        var local = new Vector3((2 * vx - 1) * tanHalf * aspect, (2 * vy - 1) * tanHalf, 1f);
        return Vector3.Normalize(Vector3.Transform(local, RenderTestScene.CameraRotation));
    }
}
