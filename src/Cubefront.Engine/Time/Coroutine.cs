using System.Collections;

namespace Cubefront.Engine;

/// <summary>A running routine; yield it from another routine to wait until it ends.</summary>
public sealed class Coroutine
{
    internal Coroutine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        Body = body;
    }

    internal Behaviour Owner { get; }

    internal IEnumerator Body { get; }

    /// <summary>Game time before which the routine does not resume.</summary>
    internal double ResumeAt { get; set; }

    /// <summary>The frame in which it last ran, so a routine started during the timer pass waits a frame.</summary>
    internal int LastFrame { get; set; }

    internal Coroutine? WaitingFor { get; set; }

    public bool IsFinished { get; internal set; }
}
