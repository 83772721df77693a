/*
 * Turns the advert's encoded clip into a texture showing the frame due now. LoadCreative reads the
 * bytes and starts a background decode; later reads of Picture collect the result, create the
 * texture once and refill it as time passes.
 */
namespace Cubefront.Engine.Desktop;

internal sealed partial class AdCard
{
    private Task<DecodedClip>? decoding;
    private DecodedClip? creative;
    private Texture2D? picture;
    private int shownFrame = -1;
    private bool creativeMissing;

    /// <summary>The creative's frame for now, looping; null while it decodes or where there is none.</summary>
    public Texture2D? Picture
    {
        get
        {
            // Only a completed task is read, so the frame never waits for the decoder.
            if (decoding is { IsCompleted: true } done)
            {
                decoding = null;
                if (done.IsFaulted) Log.Error($"The house advert's picture could not be decoded: {done.Exception?.InnerException?.Message}");
                else creative = done.Result;
            }
            if (creative is null) return null;
            picture ??= new Texture2D(creative.Width, creative.Height) { Name = "House advert", WrapMode = TextureWrapMode.Clamp };
            // The remainder makes the clip loop: 9.5 seconds into a 4 second clip is 1.5. The
            // minimum keeps a zero length from dividing by zero.
            int frame = FrameAt((realTime() - StartedAt) % Math.Max(0.001, creative.Length));
            // Pixels are copied only when the frame changes; shownFrame starts at -1, so the first
            // one is always copied.
            if (frame != shownFrame)
            {
                shownFrame = frame;
                picture.SetPixels(creative.Frames[frame]);
                picture.Apply();
            }
            return picture;
        }
    }

    private int FrameAt(double seconds)
    {
        var durations = creative!.Durations;
        for (int i = 0; i < durations.Length; i++)
        {
            // With durations 0.1, 0.2 and 0.1, 0.25 seconds leaves 0.15, then -0.05, so frame 1 is
            // shown.
            seconds -= durations[i];
            if (seconds < 0) return i;
        }
        // Reached when the time outruns the summed durations; the last frame stays up.
        return durations.Length - 1;
    }

    /// <summary>Decodes the creative once, away from the frame; the card shows its words until it is ready.</summary>
    private void LoadCreative()
    {
        if (creative is not null || decoding is not null || creativeMissing) return;
        if (!Assets.Exists(CreativePath, VideoClip.FramesExtension))
        {
            // Remembered so that later calls return early and the warning is logged once.
            creativeMissing = true;
            Log.Warning($"The house advert has no picture: \"{CreativePath}{VideoClip.FramesExtension}\" is not among the assets");
            return;
        }
        if (Assets.LoadBytes(CreativePath, VideoClip.FramesExtension) is not { } bytes) return;
        decoding = Task.Run(() => ClipDecoder.Decode(CreativePath, bytes, null));
    }
}
