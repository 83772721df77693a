using Cubefront.Engine;
using Cubefront.Game.Misc;
using Cubefront.Game.Scenes;
using Cubefront.Game.Tests.Support;

namespace Cubefront.Game.Tests.Misc;

/// <summary>
/// The damage indicator's alpha, frame by frame, through flashes sent as the game sends them: in a
/// frame's updates, to either of the indicator's names or by the N key.
/// </summary>
public class HitFlashTimingTests
{
    private const string Name = GameHud.DamageIndicatorName;
    private const string Alias = GameHud.DamageIndicatorAlias;
    private const string NKey = "N";

    /// <summary>Sends "FlashWhenHit" in its update to each object named for this frame, as a hurt player's or the server's message does.</summary>
    private sealed class Sender : Behaviour
    {
        public readonly List<string> Due = [];

        protected override void Update()
        {
            foreach (var name in Due) GameObject.Find(name)!.SendMessage("FlashWhenHit");
            Due.Clear();
        }
    }

    /// <summary>
    /// What a flash sent in frame 0 shows in frame <paramref name="after"/> (the Sky scene's frames are
    /// 0.02 s: a 1-s fade is 50 of them): the fade in keeps the alpha it found for its first frame, comes a
    /// fiftieth of the way to 1 in each of the next fifty and ends on 1 in the one after (51); the 0.1-s
    /// hold is counted from the frame after that, and five frames of 0.02 s fall just short of 0.1 on the
    /// clock, so the fade out starts in frame 58, at 1, and goes down the same way to 0.
    /// </summary>
    private static float FlashFrame(int after, float from) => after switch
    {
        <= 50 => from + after / 50f * (1 - from),
        <= 58 => 1,
        <= 108 => 1 - (after - 58) / 50f,
        _ => 0,
    };

    /// <summary>
    /// A flash started in any state starts again from the alpha reached, and shows from the frame after
    /// it was sent: in the frame itself the fade it stopped, if one was running, still takes its own step.
    /// </summary>
    private static float[] Expected(IReadOnlyList<(int Frame, string Via)> flashes, int frames)
    {
        var alpha = new float[frames + 1];
        foreach (var (sent, _) in flashes)
        {
            float from = sent > 0 ? alpha[sent - 1] : 0;
            for (int frame = sent + 1; frame <= frames; frame++)
                alpha[frame] = FlashFrame(frame - sent, from);
        }
        return alpha;
    }

    public static TheoryData<string, (int Frame, string Via)[]> Flashes => new()
    {
        { "one flash", [(1, Name)] },
        { "a second half-way up", [(1, Name), (30, Alias)] },
        { "a second half-way down", [(1, Name), (80, Name)] },
        { "one in the hold, then one as that one's fade out would start", [(1, NKey), (55, Name), (55 + 58, Alias)] },
        { "both names in one frame, one in the next, one by key later", [(1, Name), (1, Alias), (2, Alias), (40, NKey)] },
    };

    [Theory]
    [MemberData(nameof(Flashes))]
    public void TheIndicatorFadesInHoldsAndFadesOutFrameByFrameAndANewFlashTakesOverFromTheNextFrame(string _, (int Frame, string Via)[] flashes)
    {
        using var scene = GameScene.Sky(frozen: true);
        var group = scene.Find<UIGroupAlpha>(Name);
        var sender = new GameObject("Sender").AddComponent<Sender>();
        scene.Frames(1);
        int frames = flashes[^1].Frame + 120;

        var seen = new float[frames + 1];
        for (int frame = 1; frame <= frames; frame++)
        {
            bool byKey = false;
            foreach (var (at, via) in flashes)
            {
                if (at != frame) continue;
                if (via == NKey) byKey = true;
                else sender.Due.Add(via);
            }
            if (byKey) scene.Hold(Key.N);
            scene.Frames(1);
            if (byKey) scene.Release(Key.N);
            seen[frame] = group.Alpha;
        }

        var expected = Expected(flashes, frames);
        for (int frame = 0; frame <= frames; frame++)
            Assert.True(Math.Abs(expected[frame] - seen[frame]) < 1e-5f,
                $"Frame {frame}: alpha {seen[frame]}, expected {expected[frame]}; frames around it: "
                + string.Join(" ", Enumerable.Range(Math.Max(0, frame - 3), 7).Where(f => f <= frames).Select(f => $"{f}:{seen[f]:0.####}")));
    }

    [Fact]
    public void StoppingTheIndicatorsRoutinesFreezesItsAlphaAndTheNextFlashFadesInFromThere()
    {
        using var scene = GameScene.Sky(frozen: true);
        var group = scene.Find<UIGroupAlpha>(Name);
        scene.Find(Name).SendMessage("FlashWhenHit");
        scene.Frames(20);

        scene.Find<ColourFlasher>(Name).StopAllCoroutines();
        float frozen = group.Alpha;
        scene.Frames(10);
        Assert.Equal(frozen, group.Alpha);

        scene.Find(Alias).SendMessage("FlashWhenHit");
        scene.Frames(25);
        Assert.Equal(frozen + 0.5f * (1 - frozen), group.Alpha, 1e-5f);
    }
}
