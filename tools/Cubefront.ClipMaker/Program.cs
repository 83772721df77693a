namespace Cubefront.ClipMaker;

/// <summary>
/// Makes the game's video clip from a recorded fly-over. Record the frames with the game itself,
/// then encode them here (from the repository root, under a display):
/// <code>
/// dotnet run --project src/Cubefront -- --scene Fly-over --map Hills --seed 7 --record /tmp/flyover --record-fps 10
/// dotnet run --project tools/Cubefront.ClipMaker -- /tmp/flyover assets/Videos/Flyover 10
/// </code>
/// The frames become a 320 × 180 GIF (one local palette a frame, no dithering, so still parts
/// stay still) and a sound track of the same length is synthesised beside it as a WAV.
/// </summary>
public static class Program
{
    public const int Width = 320;
    public const int Height = 180;

    public static int Main(string[] args)
    {
        if (args.Length != 3 || !int.TryParse(args[2], out int fps) || fps <= 0)
        {
            Console.Error.WriteLine("usage: Cubefront.ClipMaker FRAMES_FOLDER OUTPUT_PATH_WITHOUT_EXTENSION FRAMES_PER_SECOND");
            return 2;
        }
        var frames = Directory.GetFiles(args[0], "frame-*.png").Order(StringComparer.Ordinal).ToArray();
        if (frames.Length == 0)
        {
            Console.Error.WriteLine($"No frame-*.png files in {args[0]}");
            return 1;
        }
        string output = args[1];
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(output))!);
        GifClip.Write(frames, output + ".gif", Width, Height, fps);
        double seconds = frames.Length / (double)fps;
        FlyoverSound.Write(output + ".wav", seconds);
        Console.WriteLine($"{frames.Length} frames, {seconds:0.0} s: {output}.gif ({new FileInfo(output + ".gif").Length} bytes), {output}.wav");
        return 0;
    }
}
