using Cubefront.Engine.Hosting;
using Raylib_cs;

namespace Cubefront.Engine.Desktop;

/// <summary>Sound through raylib's audio device; without a device the game runs silent.</summary>
internal sealed partial class RaylibAudio : IAudioOutput, IDisposable
{
    public bool IsAvailable { get; private set; }

    /// <summary>
    /// Opens the sound device. Without one, the one line "No sound device" says so: ALSA's probing
    /// messages and raylib's own warning about the failed device are kept off the console.
    /// </summary>
    public void Open()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        AlsaErrors.Quietly(Raylib.InitAudioDevice);
        // Back to the level the window set when it opened.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        IsAvailable = Raylib.IsAudioDeviceReady();
        if (!IsAvailable) Log.Warning("No sound device: the game runs silent");
    }

    public void Update(FrameView frame)
    {
        if (!IsAvailable) return;
        MirrorSources(frame);
    }

    partial void MirrorSources(FrameView frame);

    partial void UnloadVoices();

    public void Dispose()
    {
        if (!IsAvailable) return;
        UnloadVoices();
        Raylib.CloseAudioDevice();
        IsAvailable = false;
    }
}
