/*
 * Turns the bytes of a GIF and an optional WAV into one DecodedClip held wholly in memory. Decode
 * adds each frame's pixels and duration in the same pass, so both arrays share one index, and then
 * passes any sound to DecodeSound. Unreadable data is rethrown as InvalidDataException, the type
 * VideoPlayer catches to log the failure and stay unprepared.
 */
using NAudio.Wave;
using StbImageSharp;

namespace Cubefront.Engine;

/// <summary>Decodes a clip's files with well-kept decoders: stb_image's GIF reader (frames and their delays) and NAudio's WAV reader.</summary>
public static class ClipDecoder
{
    /// <summary>A frame without a delay shows for this long, as browsers do.</summary>
    public const float DefaultFrameSeconds = 0.1f;

    /// <exception cref="InvalidDataException">The files are not a GIF animation and a WAV sound.</exception>
    public static DecodedClip Decode(string name, byte[] frames, byte[]? sound)
    {
        var pictures = new List<Color32[]>();
        var durations = new List<float>();
        int width = 0, height = 0;
        try
        {
            using var stream = new MemoryStream(frames, writable: false);
            foreach (var frame in ImageResult.AnimatedGifFramesFromStream(stream, ColorComponents.RedGreenBlueAlpha))
            {
                width = frame.Width;
                height = frame.Height;
                pictures.Add(BottomRowFirst(frame.Data, width, height));
                // A delay of 40 ms becomes 0.04 s and 0 becomes 0.1 s; with a zero duration
                // VideoPlayer's loop would step past the frame without showing it.
                durations.Add(frame.DelayInMs > 0 ? frame.DelayInMs / 1000f : DefaultFrameSeconds);
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new InvalidDataException($"{name}{VideoClip.FramesExtension} is not a readable GIF animation: {e.Message}", e);
        }
        // VideoPlayer shows frame 0 as soon as decoding ends, so an empty clip must not get
        // through.
        if (pictures.Count == 0 || width <= 0 || height <= 0)
            throw new InvalidDataException($"{name}{VideoClip.FramesExtension} holds no frames");
        return new DecodedClip(width, height, [.. pictures], [.. durations], sound is null ? null : DecodeSound(name, sound));
    }

    private static Color32[] BottomRowFirst(byte[] rgba, int width, int height)
    {
        var pixels = new Color32[width * height];
        for (int y = 0; y < height; y++)
        {
            // Four bytes per pixel: with width 2 and height 3, y = 0 reads from byte 16, the last
            // source row, and y = 2 from byte 0.
            int from = (height - 1 - y) * width * 4;
            for (int x = 0; x < width; x++, from += 4)
                pixels[y * width + x] = new Color32(rgba[from], rgba[from + 1], rgba[from + 2], rgba[from + 3]);
        }
        return pixels;
    }

    private static AudioClip DecodeSound(string name, byte[] wav)
    {
        try
        {
            using var reader = new WaveFileReader(new MemoryStream(wav, writable: false));
            var provider = reader.ToSampleProvider();
            int channels = provider.WaveFormat.Channels;
            // This is only a starting capacity; the cap keeps the cast to int from overflowing on
            // a huge sample count.
            var samples = new List<float>((int)Math.Min(reader.SampleCount * channels, int.MaxValue / 2));
            var buffer = new float[4096 * channels];
            int read;
            // Read returns how many floats it filled, which may be less than the buffer, so only
            // that part is kept; 0 ends the sound.
            while ((read = provider.Read(buffer, 0, buffer.Length)) > 0)
                samples.AddRange(buffer.AsSpan(0, read));
            // A torn last frame is dropped so the clip holds whole frames of every channel.
            int whole = samples.Count - samples.Count % channels;
            // With 2 channels, 7 samples are cut to 6.
            return new AudioClip(name + " (sound)", [.. samples.GetRange(0, whole)], channels, provider.WaveFormat.SampleRate);
        }
        catch (Exception e) when (e is FormatException or InvalidOperationException or ArgumentException or EndOfStreamException or IOException)
        {
            throw new InvalidDataException($"{name}{VideoClip.SoundExtension} is not a readable WAV sound: {e.Message}", e);
        }
    }
}
