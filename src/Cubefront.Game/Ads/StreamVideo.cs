using System.Collections;
using Cubefront.Engine;

namespace Cubefront.Game.Ads;

/// <summary>
/// Plays one clip with its sound into a raw image as soon as it starts, once: a video player and
/// an audio source of its own prepare the clip, then play it; the image keeps the last frame.
/// </summary>
public sealed class StreamVideo : Behaviour
{
    public UIRawImage? image;

    public VideoClip? videoToPlay;

    public VideoPlayer? videoPlayer;

    public AudioSource? audioSource;

    protected override void Start()
    {
        // A global setting that stays on afterwards, so the clip keeps going while minimised.
        Application.RunInBackground = true;
        StartCoroutine(PlayVideo());
    }

    private IEnumerator PlayVideo()
    {
        videoPlayer = GameObject.AddComponent<VideoPlayer>(v => v.PlayOnAwake = false);
        audioSource = GameObject.AddComponent<AudioSource>(a => a.PlayOnAwake = false);
        audioSource.Pause();

        videoPlayer.Source = VideoSource.VideoClip;
        videoPlayer.AudioOutputMode = VideoAudioOutputMode.AudioSource;
        videoPlayer.EnableAudioTrack(0, true);
        videoPlayer.SetTargetAudioSource(0, audioSource);
        videoPlayer.Clip = videoToPlay;
        videoPlayer.Prepare();

        // A clip that never prepares keeps this waiting for as long as the object lives.
        while (!videoPlayer.IsPrepared) yield return null;

        if (image is not null) image.Texture = videoPlayer.Texture;
        videoPlayer.Play();
        audioSource.Play();

        while (videoPlayer.IsPlaying) yield return null;
    }
}
