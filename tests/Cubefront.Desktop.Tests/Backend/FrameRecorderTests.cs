using Cubefront.Engine.Desktop;

namespace Cubefront.Desktop.Tests;

public sealed class FrameRecorderTests
{
    /// <summary>
    /// The steady window starts once the ring has filled: after the last new mesh before 30 frames
    /// without one. Re-uploads of changed meshes (dug chunks) and later new meshes (a chunk dug into
    /// view) are play and stay in. Each run is 100 frames; a frame that uploads takes 50 ms, any
    /// other 10 ms, so the 95th percentile tells which were summed.
    /// Cases: frames with a new mesh, frames that re-upload a changed one, the window and its p95.
    /// </summary>
    [Theory]
    [InlineData("", "", "frames 11-100, after the warm-up", 10)]
    [InlineData("1-5", "", "frames 11-100, after the warm-up", 10)]
    [InlineData("1-40", "", "frames 41-100, after the ring filled in frame 40", 10)]
    [InlineData("1-40", "50,60,70,80,90", "frames 41-100, after the ring filled in frame 40", 50)]
    [InlineData("1-40", "41-100", "frames 41-100, after the ring filled in frame 40", 50)]
    [InlineData("1-20,40-50", "", "frames 51-100, after the ring filled in frame 50", 10)]
    [InlineData("1-40,71", "", "frames 41-100, after the ring filled in frame 40, 1 later frame with new meshes", 10)]
    [InlineData("1-40,75,90-95", "", "frames 41-100, after the ring filled in frame 40, 7 later frames with new meshes", 50)]
    [InlineData("1-40,70", "", "frames 71-100, after the ring filled in frame 70", 10)]
    [InlineData("1-40,70,95-100", "", "frames 11-100, new meshes still uploading", 50)]
    [InlineData("1-80", "", "frames 11-100, new meshes still uploading", 50)]
    public void TheSteadyWindowStartsOnceTheRingHasFilled(string newMeshFrames, string reuploadFrames, string window, int p95Milliseconds)
    {
        var newMeshes = Frames(newMeshFrames);
        var reuploads = Frames(reuploadFrames);
        var recorder = new FrameRecorder(200);
        for (int frame = 1; frame <= 100; frame++)
        {
            bool isNew = newMeshes.Contains(frame), changed = reuploads.Contains(frame);
            long ticks = System.Diagnostics.Stopwatch.Frequency * (isNew || changed ? 50 : 10) / 1000;
            recorder.Add(new FrameSample(ticks, 0, 0, 0, 1, Uploads: isNew || changed ? 1 : 0, Allocated: 0, NewMeshes: isNew ? 1 : 0));
        }

        string summary = recorder.Summary()!;

        Assert.Contains($"({window})", summary);
        Assert.Contains($"95th percentile {p95Milliseconds}.00 ms", summary);
    }

    /// <summary>
    /// A run in which new meshes upload to the end has no steady stretch, so the whole run after
    /// the warm-up is summed; the frames that uploaded nothing are summed apart as well.
    /// Each frame after the warm-up: (uploads, bytes allocated).
    /// </summary>
    [Theory]
    [InlineData("0 in the 40 frames that uploaded no mesh, 0 of which allocated", 0)]
    [InlineData("25 in the 40 frames that uploaded no mesh, 10 of which allocated", 100)]
    public void FramesWithoutUploadsAreSummedApart(string expected, long bytesOfEveryFourthQuietFrame)
    {
        var recorder = new FrameRecorder(200);
        for (int frame = 1; frame <= FrameRecorder.WarmUpFrames; frame++)
            recorder.Add(new FrameSample(1, 1, 1, 1, 1, Uploads: 5, Allocated: 1_000_000, NewMeshes: 5));
        for (int frame = 0; frame < 80; frame++)
        {
            // Every other frame uploads a chunk (and allocates a lot); of the rest, every fourth allocates.
            bool uploads = frame % 2 == 1;
            long allocated = uploads ? 10_000 : frame % 8 == 0 ? bytesOfEveryFourthQuietFrame : 0;
            recorder.Add(new FrameSample(1, 1, 1, 1, 1, Uploads: uploads ? 1 : 0, Allocated: allocated, NewMeshes: uploads ? 1 : 0));
        }
        // The last frame uploads a new mesh, so the run never settles.
        recorder.Add(new FrameSample(1, 1, 1, 1, 1, Uploads: 1, Allocated: 0, NewMeshes: 1));

        string summary = recorder.Summary()!;

        Assert.Contains("new meshes still uploading", summary);
        Assert.Contains($"bytes allocated per frame ({expected});", summary);
    }

    [Fact]
    public void ARunInWhichEveryFrameUploadsSaysSo()
    {
        var recorder = new FrameRecorder(100);
        for (int frame = 1; frame <= 50; frame++)
            recorder.Add(new FrameSample(1, 1, 1, 1, 1, Uploads: 1, Allocated: 64));

        Assert.Contains("64 bytes allocated per frame (every frame uploaded a mesh);", recorder.Summary()!);
    }

    /// <summary>Frame numbers written as "1-40,70": single frames and inclusive ranges.</summary>
    private static HashSet<int> Frames(string list)
    {
        var frames = new HashSet<int>();
        foreach (var item in list.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var bounds = item.Split('-');
            int from = int.Parse(bounds[0]), to = int.Parse(bounds[^1]);
            for (int frame = from; frame <= to; frame++) frames.Add(frame);
        }
        return frames;
    }
}
