/*
 * Tests the queue that holds outgoing messages until they are taken for sending. It must hand them
 * out in order, refuse them while its delegate reports single player, and keep them intact when
 * several threads append while another takes. The queue is used alone, with a lambda standing in
 * for the game mode.
 */
using Cubefront.Game.Networking;

namespace Cubefront.Game.Tests.Networking;

public class ResponseQueueTests
{
    [Fact]
    public void MessagesLeaveInTheOrderTheyWereQueued()
    {
        var queue = new ResponseQueue(() => false);
        queue.Enqueue(new Response(PacketID.Shoot, ""));
        queue.Enqueue(new Response(PacketID.RegenHealth, "10;"));
        queue.Enqueue(new Response(PacketID.ChangeTeam, "2;"));

        var taken = new List<PacketID>();
        while (queue.TryDequeue(out var response)) taken.Add(response.PacketId);

        Assert.Equal([PacketID.Shoot, PacketID.RegenHealth, PacketID.ChangeTeam], taken);
        Assert.True(queue.IsEmpty);
    }

    [Fact]
    public void AppendsAreDroppedOnlyWhileTheGameIsSinglePlayer()
    {
        bool singleplayer = true;
        // The lambda captures the variable, so changing it below changes the mode for this same
        // queue.
        var queue = new ResponseQueue(() => singleplayer);

        Assert.False(queue.Enqueue(new Response(PacketID.Shoot, "")));
        Assert.Equal(0, queue.Count);

        singleplayer = false;
        Assert.True(queue.Enqueue(new Response(PacketID.RegenHealth, "10;")));
        // The first message to come out is the later one, so the refused Shoot was not held back
        // for delivery after the switch.
        Assert.True(queue.TryDequeue(out var kept));
        Assert.Equal(new Response(PacketID.RegenHealth, "10;"), kept);
    }

    [Fact]
    public async Task AppendsFromSeveralThreadsAreAllKeptWhileAnotherThreadTakes()
    {
        var queue = new ResponseQueue(() => false);
        const int perThread = 2000;
        // A plain list is enough: only the reader task adds to it, and the assertions look at it
        // after that task has finished.
        var taken = new List<string>();
        var writers = Enumerable.Range(0, 4).Select(thread => Task.Run(() =>
        {
            for (int i = 0; i < perThread; i++)
                queue.Enqueue(new Response(PacketID.UpdatePos, $"{thread};{i};"));
        })).ToArray();

        var reader = Task.Run(() =>
        {
            // The queue may be empty for a moment while the writers run, so a failed take just
            // tries again until all 8000 have come.
            while (taken.Count < 4 * perThread)
                if (queue.TryDequeue(out var response)) taken.Add(response.Body);
        });
        await Task.WhenAll([.. writers, reader]);

        // Each body is unique by thread and index, so 8000 different ones mean that none was lost
        // or taken twice.
        Assert.Equal(4 * perThread, taken.Distinct().Count());
        // Each thread's own messages keep their order.
        for (int thread = 0; thread < 4; thread++)
        {
            var own = taken.Where(body => body.StartsWith($"{thread};")).ToList();
            Assert.Equal(Enumerable.Range(0, perThread).Select(i => $"{thread};{i};"), own);
        }
    }
}
