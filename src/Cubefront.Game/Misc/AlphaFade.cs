using Cubefront.Engine;

namespace Cubefront.Game.Misc;

/// <summary>
/// One fade of a group's alpha from the alpha it found to an end, a step a frame: each step sets the
/// alpha for the time run before it, and the first step past the duration sets the end exactly.
/// </summary>
internal struct AlphaFade
{
    private UIGroupAlpha? group;
    private float start;
    private float end;
    private float elapsed;

    /// <summary>The frame of its last step: it steps once a frame, its first step in the frame it begins.</summary>
    public int LastFrame { get; private set; }

    public bool Finished { get; private set; }

    /// <summary>Begins with its first step now; with no group it is over at once and sets nothing.</summary>
    public static AlphaFade Begin(UIGroupAlpha? group, float end, float duration)
    {
        var fade = new AlphaFade { group = group, end = end, LastFrame = Time.FrameCount };
        if (group is null)
        {
            fade.Finished = true;
            return fade;
        }
        fade.start = group.Alpha;
        fade.Step(duration);
        return fade;
    }

    /// <summary><paramref name="duration"/> is read at each step, as the flasher's setting may change.</summary>
    public void Step(float duration)
    {
        LastFrame = Time.FrameCount;
        if (elapsed < duration)
        {
            group!.Alpha = start + Math.Clamp(elapsed / duration, 0f, 1f) * (end - start);
            elapsed += Time.DeltaTime;
            return;
        }
        group!.Alpha = end;
        Finished = true;
    }
}
