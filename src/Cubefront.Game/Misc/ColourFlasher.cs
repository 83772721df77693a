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

    private readonly FlashSequence sequence;
    private Coroutine? sequenceRoutine;

    public ColourFlasher() => sequence = new FlashSequence(this);

    protected override void Awake()
    {
        canvasGroup ??= GetComponent<UIGroupAlpha>() ?? GameObject.AddComponent<UIGroupAlpha>();
        StartSequence();
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.N)) FlashWhenHit();
    }

    /// <summary>Restarts the flash; the named message "FlashWhenHit" comes here.</summary>
    public void FlashWhenHit()
    {
        // Routines stopped from outside took the flash with them; it starts afresh.
        if (sequenceRoutine is not { IsFinished: false }) StartSequence();
        sequence.Restart();
    }

    /// <summary>The one routine of every flash, started with the flasher, so that a hit starts none.</summary>
    private void StartSequence()
    {
        sequence.Reset();
        sequenceRoutine = StartCoroutine(sequence);
    }
}
