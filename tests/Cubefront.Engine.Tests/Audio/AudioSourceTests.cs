/*
 * Checks when an audio source counts as playing and how loud it is at a distance, with no sound
 * device in the assertions. The playback tests step a half-second clip in frames of 0.1 s and read
 * the source's clock. The volume test runs no frames: it places the source and reads the computed
 * volume straight away.
 */
using Cubefront.Engine;
using Cubefront.Engine.Hosting;

namespace Cubefront.Engine.Tests.Audio;

public class AudioSourceTests
{
    // Half a second of mono sound.
    private static AudioClip HalfSecond() => new("Blip", new float[22050], 1, 44100);

    [Fact]
    public void StopsWhenTheClipHasPlayedOutAndHoldsWhilePaused()
    {
        using var host = new HeadlessHost(frameStep: 0.1f);
        var source = new GameObject("Destroy Sound").AddComponent<AudioSource>(s => s.Clip = HalfSecond());
        host.RunFrames(1);

        source.Play();
        host.RunFrames(2);
        AudioListener.Pause = true;
        // These ten frames last a second, twice the clip, so a clock that ran on during the pause
        // would have ended it. It must still read the 0.2 s from before.
        host.RunFrames(10);
        Assert.True(source.IsPlaying);
        Assert.Equal(0.2f, source.Time, 3);

        AudioListener.Pause = false;
        // Play goes on from 0.2 s: two frames bring it to 0.4 s, still inside the clip, and the
        // third reaches its end at 0.5 s.
        host.RunFrames(2);
        Assert.True(source.IsPlaying);
        host.RunFrames(1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void LoopingKeepsPlayingAndDeactivationStops()
    {
        using var host = new HeadlessHost(frameStep: 0.1f);
        var source = new GameObject("Music").AddComponent<AudioSource>(s => { s.Clip = HalfSecond(); s.Loop = true; s.PlayOnAwake = true; });
        // Twelve frames are 1.2 s, more than two lengths of the clip, so the source can still be
        // playing only by looping.
        host.RunFrames(12);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 0f, 0.5f);

        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// The near distance is 10. At 30 of 50 the source is halfway through the fade, (50 - 30) / (50
    /// - 10) = 0.5, so 0.8 becomes 0.4. A far distance of 0 turns fading off, which is why 100 away
    /// keeps the full 0.8.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0.8f)]
    [InlineData(100f, 0f, 0.8f)]
    [InlineData(5f, 50f, 0.8f)]
    [InlineData(30f, 50f, 0.4f)]
    [InlineData(55f, 50f, 0f)]
    public void ASourceWithAHearingDistanceFadesFromItsNearDistanceToSilenceAtItsFarOne(float away, float maxDistance, float expected)
    {
        using var host = new HeadlessHost();
        new GameObject("Ears") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        var source = new GameObject("Shot").AddComponent<AudioSource>(s =>
        {
            s.Volume = 0.8f;
            s.MinDistance = 10;
            s.MaxDistance = maxDistance;
        });
        // The tagged camera stays at the origin, so z alone is the distance between the two.
        source.Transform.Position = new System.Numerics.Vector3(0, 0, away);

        Assert.Equal(expected, source.EffectiveVolume, 4);
    }
}
