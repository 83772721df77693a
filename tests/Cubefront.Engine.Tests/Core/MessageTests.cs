/*
 * Checks that a message sent to an object by method name reaches the right methods on its
 * behaviours. Listener and Echo write down what they hear, so a test sends and then compares the
 * lists, with no frame needed for delivery. Arguments are converted where possible. A message
 * nobody handles is dropped quietly, while a destroyed target or an unusable argument leaves a
 * warning in the captured log.
 */
using Cubefront.Engine.Hosting;

namespace Cubefront.Engine.Tests.Core;

public class MessageTests
{
    private sealed class Listener : Behaviour
    {
        public readonly List<string> Heard = new();

        public void Ping() => Heard.Add("Ping");

        public void Hit(int damage) => Heard.Add($"Hit {damage}");

        public void Greet(string name) => Heard.Add($"Greet {name}");

        /// <summary>
        /// The two Flash methods share a name, so the presence of an argument has to pick between
        /// them.
        /// </summary>
        public void Flash() => Heard.Add("Flash");

        public void Flash(float seconds) => Heard.Add($"Flash {seconds}");
    }

    private sealed class Echo : Behaviour
    {
        public readonly List<string> Heard = new();

        /// <summary>
        /// Private, unlike the one in Listener: the receiver lookup must find non-public methods
        /// too.
        /// </summary>
        private void Ping() => Heard.Add("Ping");
    }

    /// <summary>
    /// The third case sends a float to a method taking an int, so 2.0 must arrive as 2. A null
    /// argument stands for a message without one.
    /// </summary>
    [Theory]
    [InlineData("Ping", null, "Ping")]
    [InlineData("Hit", 25, "Hit 25")]
    [InlineData("Hit", 2.0f, "Hit 2")]
    [InlineData("Greet", "Ann", "Greet Ann")]
    [InlineData("Flash", null, "Flash")]
    [InlineData("Flash", 0.5f, "Flash 0.5")]
    public void MessageReachesTheNamedMethodWithItsArgument(string message, object? argument, string heard)
    {
        using var host = new HeadlessHost();
        var target = new GameObject("Target");
        var listener = target.AddComponent<Listener>();

        target.SendMessage(message, argument);

        Assert.Equal([heard], listener.Heard);
    }

    private sealed class Tally : Behaviour
    {
        public float Total;

        public void Add(float amount) => Total += amount;
    }

    [Fact]
    public void ATypedArgumentReachesItsReceiverWithoutAllocatingAndOtherReceiversTakeItConverted()
    {
        using var host = new HeadlessHost();
        var target = new GameObject("Target");
        var tally = target.AddComponent<Tally>();
        var listener = target.AddComponent<Listener>();
        // The first sends make the receivers' delegates; the loop is then measured warm.
        for (int i = 0; i < 1000; i++) target.SendMessage("Add", 0.5f);

        // Passing the float as an object would box it and allocate on every send, so zero bytes
        // means it travels as a float all the way to Add.
        var allocated = AllocationMeter.Measure(1000, () => target.SendMessage("Add", 0.5f));
        // Listener takes an int here, so the typed float must still be converted for it, from 3.0
        // to 3.
        target.SendMessage("Hit", 3.0f);

        // 1000 warm-up sends and 1000 measured ones add 0.5 each: 2000 * 0.5 = 1000. A float holds
        // each of these sums exactly.
        Assert.Equal(1000f, tally.Total);
        Assert.True(allocated.EnoughMeasured, $"{allocated}");
        Assert.Equal(0, allocated.Bytes);
        Assert.Equal(["Hit 3"], listener.Heard);
    }

    [Fact]
    public void EveryBehaviourOfTheObjectHearsTheMessage()
    {
        using var host = new HeadlessHost();
        var target = new GameObject("Target");
        var listener = target.AddComponent<Listener>();
        var echo = target.AddComponent<Echo>();

        target.SendMessage("Ping");

        Assert.Equal(["Ping"], listener.Heard);
        Assert.Equal(["Ping"], echo.Heard);
    }

    [Fact]
    public void ObjectWithoutReceiverIgnoresTheMessageQuietly()
    {
        using var host = new HeadlessHost();
        using var log = Log.Capture();
        var target = new GameObject("Target");
        // Echo has a Ping but neither of the methods named below, so the object does have a
        // behaviour to search.
        target.AddComponent<Echo>();

        target.SendMessage("Hit", 10);
        target.SendMessage("NoSuchMethod");

        Assert.DoesNotContain(log.Entries, e => e.Level != LogLevel.Info);
    }

    [Fact]
    public void MessageToDestroyedObjectIsLoggedAndDropped()
    {
        using var host = new HeadlessHost();
        var target = new GameObject("Gone");
        var listener = target.AddComponent<Listener>();
        GameObject.Destroy(target);
        host.RunFrames(1);
        // Capturing starts after the destruction, so the warning must come from the send itself.
        using var log = Log.Capture();

        target.SendMessage("Ping");
        // Gives a delivery that was merely delayed the chance to show up before the list is
        // checked.
        host.RunFrames(1);

        Assert.Empty(listener.Heard);
        Assert.True(log.Contains(LogLevel.Warning, "\"Gone\""));
    }

    [Fact]
    public void ArgumentOfTheWrongKindIsLoggedAndNotDelivered()
    {
        using var host = new HeadlessHost();
        using var log = Log.Capture();
        var target = new GameObject("Target");
        var listener = target.AddComponent<Listener>();

        // A float can be turned into an int, but this text cannot, so the method must not be
        // called at all.
        target.SendMessage("Hit", "lots");

        Assert.Empty(listener.Heard);
        Assert.True(log.Contains(LogLevel.Warning, "\"Hit\""));
    }
}
