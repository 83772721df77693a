using Cubefront.Engine.Hosting;
using Raylib_cs;

namespace Cubefront.Engine.Desktop;

/// <summary>Sound through raylib's audio device; without a device the game runs silent.</summary>
internal sealed partial class RaylibAudio : IAudioOutput, IDisposable
{
    public bool IsAvailable { get; private set; }

    public void Open()
    {
        Raylib.InitAudioDevice();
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
