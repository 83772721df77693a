using System.Collections.Concurrent;

namespace Cubefront.Game.Networking;

/// <summary>
/// The outgoing message queue: first in, first out, safe for several threads
/// (the main thread appends, the send thread takes). While the drop condition
/// holds (a single-player game, with no server to drain it) appends are
/// discarded so nothing piles up. The send thread waits on it without spinning.
/// </summary>
public sealed class ResponseQueue
{
    private readonly ConcurrentQueue<Response> queue = new();
    private readonly SemaphoreSlim available = new(0);
    private readonly Func<bool> dropAppends;

    public ResponseQueue(Func<bool> dropAppends) => this.dropAppends = dropAppends;

    public int Count => queue.Count;

    /// <summary>Whether appends are being dropped now: a sender can then skip making the message.</summary>
    public bool DropsAppends => dropAppends();

    public bool IsEmpty => queue.IsEmpty;

    /// <summary>Appends the message unless appends are being dropped; returns whether it was kept.</summary>
    public bool Enqueue(Response response)
    {
        if (dropAppends()) return false;
        queue.Enqueue(response);
        available.Release();
        return true;
    }

    /// <summary>Takes the oldest message, if any.</summary>
    public bool TryDequeue(out Response response) => queue.TryDequeue(out response);

    /// <summary>
    /// Waits until a message is queued and takes the oldest. False when a message counted as
    /// queued was already taken by <see cref="TryDequeue"/>; throws when <paramref name="cancel"/> fires.
    /// </summary>
    public bool Take(out Response response, CancellationToken cancel)
    {
        available.Wait(cancel);
        return queue.TryDequeue(out response);
    }
}
