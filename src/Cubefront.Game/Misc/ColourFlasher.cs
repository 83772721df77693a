using System.Collections;
using Cubefront.Engine;

namespace Cubefront.Game.Misc;

/// <summary>
/// The head-up display's hit flash: a group of widgets fades in, holds and fades out. A new
/// flash in any state starts again from the alpha reached. The N key flashes too, for testing.
/// </summary>
public sealed class ColourFlasher : Behaviour
{
    /// <summary>Seconds of each fade.</summary>
    public float flashDuration = 1.0f;

    /// <summary>Seconds at full alpha between the fades.</summary>
    public float flashDelay = 0.1f;

    /// <summary>The group that flashes; the object's own, made if need be, when none is set.</summary>
    public UIGroupAlpha? canvasGroup;

    private Coroutine? runningFlash;

    protected override void Awake()
    {
        canvasGroup ??= GetComponent<UIGroupAlpha>() ?? GameObject.AddComponent<UIGroupAlpha>();
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.N)) FlashWhenHit();
    }

    /// <summary>Restarts the flash; the named message "FlashWhenHit" comes here.</summary>
    public void FlashWhenHit()
    {
        StopCoroutine(runningFlash);
        runningFlash = StartCoroutine(Flash());
    }

    private IEnumerator Flash()
    {
        yield return Fade(1);
        yield return new WaitForSeconds(flashDelay);
        yield return Fade(0);
        runningFlash = null;
    }

    /// <summary>From the alpha it finds to <paramref name="end"/> over <see cref="flashDuration"/>, a step each frame.</summary>
    private IEnumerator Fade(float end)
    {
        if (canvasGroup is not { } group) yield break;
        float elapsed = 0;
        float start = group.Alpha;
        while (elapsed < flashDuration)
        {
            group.Alpha = start + Math.Clamp(elapsed / flashDuration, 0f, 1f) * (end - start);
            elapsed += Time.DeltaTime;
            yield return null;
        }
        group.Alpha = end;
    }
}
