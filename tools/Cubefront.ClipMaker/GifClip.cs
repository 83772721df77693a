/*
 * Loads the PNGs in list order, scales each to the clip's size and gathers them in one in-memory
 * image, encoded only after the last.
 */
using SixLabors.ImageSharp;
using SixLabors.ImageSharp.Formats.Gif;
using SixLabors.ImageSharp.PixelFormats;
using SixLabors.ImageSharp.Processing;
using SixLabors.ImageSharp.Processing.Processors.Quantization;

namespace Cubefront.ClipMaker;

/// <summary>Encodes PNG frames as one animated GIF with ImageSharp.</summary>
internal static class GifClip
{
    public static void Write(IReadOnlyList<string> frames, string path, int width, int height, int fps)
    {
        using var clip = new Image<Rgba32>(width, height);
        // GIF delays count hundredths of a second: 10 fps gives 10, but 30 fps rounds 3.33 down to
        // 3.
        int delay = (int)Math.Round(100.0 / fps);
        foreach (string file in frames)
        {
            using var frame = Image.Load<Rgba32>(file);
            frame.Mutate(x => x.Resize(width, height, KnownResamplers.Lanczos3));
            var added = clip.Frames.AddFrame(frame.Frames.RootFrame);
            added.Metadata.GetGifMetadata().FrameDelay = delay;
        }
        // A new image starts with a blank frame, removable only now because an image must keep
        // one.
        clip.Frames.RemoveFrame(0);
        clip.Metadata.GetGifMetadata().RepeatCount = 0;
        clip.SaveAsGif(path, new GifEncoder
        {
            ColorTableMode = GifColorTableMode.Local,
            Quantizer = new WuQuantizer(new QuantizerOptions { Dither = null, MaxColors = 256 }),
        });
    }
}
