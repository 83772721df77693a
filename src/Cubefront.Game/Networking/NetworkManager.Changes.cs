using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Networking.Protocol;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.Networking;

/// <summary>Chunk changes from the server: the request timer and the redraw once a mask arrived.</summary>
public partial class NetworkManager
{
    /// <summary>Chunk origins whose changes are to be asked for, oldest first. Nothing in the game adds to it yet.</summary>
    public readonly List<Vector3> ChangeRequestQueue = new();

    /// <summary>The request timer (every 0.1 s in multiplayer): asks for the first waiting chunk's changes.</summary>
    public void RequestNextChanges()
    {
        if (!Connected || ChangeRequestQueue.Count == 0) return;
        Vector3 origin = ChangeRequestQueue[0];
        ChangeRequestQueue.RemoveAt(0);
        ResponseQueue.Enqueue(OutgoingMessages.ChunkDataRequest(origin));
    }

    /// <summary>Redraws the chunk whose origin (block units) the text gives, and queues its neighbours.</summary>
    public void RefreshChunk(string originText)
    {
        if (world is null) return;
        string[] fields = originText.Split(';');
        if (fields.Length < 3
            || !TextNumber.TryParse(fields[0], out float x)
            || !TextNumber.TryParse(fields[1], out float y)
            || !TextNumber.TryParse(fields[2], out float z))
        {
            Log.Warning($"Network Manager: no chunk origin in \"{PeerText.Printable(originText)}\"; nothing redrawn");
            return;
        }
        var origin = new Vector3(x, y, z);
        world.DrawChunk(origin);
        world.LoadNeighbourChunks(origin / Chunk.Size);
    }
}
