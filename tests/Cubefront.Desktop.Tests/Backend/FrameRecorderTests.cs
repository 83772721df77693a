using Cubefront.Engine.Desktop;

namespace Cubefront.Desktop.Tests;

public sealed class FrameRecorderTests
{
    /// <summary>
    /// A run in which meshes upload to the end (bots digging) has no steady stretch, so the whole
    /// run after the warm-up is summed; the frames that uploaded nothing are summed apart as well.
    /// Each frame after the warm-up: (uploads, bytes allocated).
    /// </summary>
    [Theory]
    [InlineData("0 in the 40 frames that uploaded no mesh, 0 of which allocated", 0)]
    [InlineData("25 in the 40 frames that uploaded no mesh, 10 of which allocated", 100)]
    public void FramesWithoutUploadsAreSummedApart(string expected, long bytesOfEveryFourthQuietFrame)
    {
        var recorder = new FrameRecorder(200);
        for (int frame = 1; frame <= FrameRecorder.WarmUpFrames; frame++)
            recorder.Add(new FrameSample(1, 1, 1, 1, 1, Uploads: 5, Allocated: 1_000_000));
        for (int frame = 0; frame < 80; frame++)
        {
            // Every other frame uploads a redrawn chunk (and allocates a lot); of the rest, every fourth allocates.
            bool uploads = frame % 2 == 1;
            long allocated = uploads ? 10_000 : frame % 8 == 0 ? bytesOfEveryFourthQuietFrame : 0;
            recorder.Add(new FrameSample(1, 1, 1, 1, 1, Uploads: uploads ? 1 : 0, Allocated: allocated));
        }
        // The last frame uploads, so the run never settles.
        recorder.Add(new FrameSample(1, 1, 1, 1, 1, Uploads: 1, Allocated: 0));

        string summary = recorder.Summary()!;

        Assert.Contains("meshes still uploading", summary);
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
}
