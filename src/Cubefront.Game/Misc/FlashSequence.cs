using System.Collections;
using Cubefront.Engine;

namespace Cubefront.Game.Misc;

/// <summary>
/// The stages of a <see cref="ColourFlasher"/>'s flash, stepped in the frame's routine pass by one
/// routine that runs as long as the flasher: fade in, hold, fade out. They keep the order and timing
/// that a routine per flash with a nested routine per fade had: a stage moves on in the frame after the
/// one that ended its fade; and a flash started again stops where it is but leaves its running fade
/// to go on to its end, stepping before the new flash's, so in the frame a new flash starts the alpha
/// is the old fade's step. Reused from flash to flash, so a hit makes no garbage.
/// </summary>
internal sealed class FlashSequence : IEnumerator
{
    private enum Stage { Idle, FadingIn, Holding, FadingOut }

    private readonly ColourFlasher flasher;

    // Fades of flashes started again, in the order they began. Room for more hits within a fade than
    // the bots deal, so that hits never grow it.
    private readonly List<AlphaFade> leftRunning = new(64);
    private AlphaFade fade;
    private Stage stage;
    private int stageFrame;
    private double holdEnds;
    private bool started;

    public FlashSequence(ColourFlasher flasher) => this.flasher = flasher;

    public object? Current => null;

    /// <summary>Stops the flash where it is and starts it again from the alpha reached.</summary>
    public void Restart()
    {
        if (stage is Stage.FadingIn or Stage.FadingOut && !fade.Finished) leftRunning.Add(fade);
        fade = AlphaFade.Begin(flasher.canvasGroup, 1, flasher.flashDuration);
        stage = Stage.FadingIn;
        stageFrame = Time.FrameCount;
    }

    /// <summary>Forgets every flash and fade, as stopping the flasher's routines does.</summary>
    public void Reset()
    {
        leftRunning.Clear();
        stage = Stage.Idle;
        started = false;
    }

    /// <summary>One frame's pass; the routine's first call, as it starts, steps nothing.</summary>
    public bool MoveNext()
    {
        if (!started)
        {
            started = true;
            return true;
        }
        int frame = Time.FrameCount;
        float duration = flasher.flashDuration;
        for (int i = 0; i < leftRunning.Count; i++)
        {
            var left = leftRunning[i];
            if (left.LastFrame == frame) continue;
            left.Step(duration);
            leftRunning[i] = left;
        }
        leftRunning.RemoveAll(static left => left.Finished);

        if (stage != Stage.Idle && stageFrame != frame) NextStage(frame, duration);
        if (stage is Stage.FadingIn or Stage.FadingOut && !fade.Finished && fade.LastFrame != frame) fade.Step(duration);
        return true;
    }

    private void NextStage(int frame, float duration)
    {
        switch (stage)
        {
            case Stage.FadingIn when fade.Finished:
                holdEnds = Time.GameTimeAsDouble + flasher.flashDelay;
                stage = Stage.Holding;
                stageFrame = frame;
                break;
            case Stage.Holding when Time.GameTimeAsDouble >= holdEnds:
                fade = AlphaFade.Begin(flasher.canvasGroup, 0, duration);
                stage = Stage.FadingOut;
                stageFrame = frame;
                break;
            case Stage.FadingOut when fade.Finished:
                stage = Stage.Idle;
                break;
        }
    }
}
