using System.Numerics;
using Cubefront.Engine;

namespace Cubefront.Game.Terrain;

public partial class World
{
    private const float SameIndexSquared = 0.0000000001f;

    private GameObject? player;
    private bool playerMissingLogged;

    protected override void Update()
    {
        if (cache is null || !cache.Started) return;

        if (Input.GetKeyDown(Key.V)) cache.Save();
        if (Input.GetKeyDown(Key.L)) cache.Load();

        GetCurrentPos();
        CreateQueuedChunks();

        if (terrainToCreateList.Count == 0 && TerrainToDrawQueue.Count > 0)
        {
            Vector3 index = RoundHalfToEven(TerrainToDrawQueue.Dequeue());
            GetChunkObject(index)?.Draw(true);
        }

        FollowPlayer();
    }

    /// <summary>
    /// Creates chunks from the front of the list until the frame's real-time budget is spent, the
    /// clock read before each one. The first is made whatever the clock says, so that even a frame
    /// that starts late makes progress.
    /// </summary>
    private void CreateQueuedChunks()
    {
        if (terrainToCreateList.Count == 0) return;
        float started = (float)Time.RealtimeSinceStartup;
        bool createdAny = false;
        while (terrainToCreateList.Count > 0)
        {
            if ((float)Time.RealtimeSinceStartup - started >= CreationBudget && createdAny) break;
            CreateTerrain(terrainToCreateList.TakeFirst());
            createdAny = true;
        }
    }

    /// <summary>
    /// When the player's chunk index changed, queues the ring's edge plane on the side of the move,
    /// as the ring stood around the previous index: it is created again from the terrain.
    /// </summary>
    private void FollowPlayer()
    {
        if (Vector3.DistanceSquared(currentPos, lastPos) >= SameIndexSquared)
        {
            Vector3 change = RoundHalfToEven(currentPos - lastPos);
            int d = chunkLoadDistance;
            Vector3 l = lastPos;
            if (change.X != 0)
            {
                for (float y = l.Y + d; y >= l.Y - d; y--)
                    for (float z = l.Z - d; z <= l.Z + d; z++)
                        terrainToCreateList.Add(new(l.X + change.X * d, y, z));
            }
            if (change.Y != 0)
            {
                for (float z = l.Z - d; z <= l.Z + d; z++)
                    for (float x = l.X - d; x <= l.X + d; x++)
                        terrainToCreateList.Add(new(x, l.Y + change.Y * d, z));
            }
            if (change.Z != 0)
            {
                for (float y = l.Y + d; y >= l.Y - d; y--)
                    for (float x = l.X - d; x <= l.X + d; x++)
                        terrainToCreateList.Add(new(x, y, l.Z + change.Z * d));
            }
        }
        lastPos = currentPos;
    }

    /// <summary>The player's chunk index: its position over 16, halves to even, so it changes at the half-chunk lines.</summary>
    internal void GetCurrentPos()
    {
        GameObject? found = FindPlayer();
        if (found is null) return;
        currentPos = RoundHalfToEven(found.Transform.Position / Chunk.Size);
    }

    private GameObject? FindPlayer()
    {
        // The ring makes the scene large: search it again only when the player we had is gone.
        if (player is { IsDestroyed: false, ActiveInHierarchy: true, Name: "Player" }) return player;
        player = GameObject.Find("Player");
        if (player is null && !playerMissingLogged)
        {
            playerMissingLogged = true;
            Log.Warning("World: no Player object; the ring stays where it is");
        }
        else if (player is not null)
        {
            playerMissingLogged = false;
        }
        return player;
    }

    /// <summary>
    /// Gives the ring slot of a chunk index that chunk: drops the data of the chunk it showed,
    /// moves the object, fills and draws it.
    /// </summary>
    internal void CreateTerrain(Vector3 loc)
    {
        loc = RoundHalfToEven(loc);
        Chunk? chunk = GetChunkObject(loc);
        if (chunk is null) return;

        Vector3 origin = loc * Chunk.Size;
        bool moves = Vector3.DistanceSquared(chunk.Position, origin) >= SameIndexSquared;
        // An object that was never placed shows no chunk: its default position must not flush chunk (0, 0, 0).
        // One that stays (a block changed in it) has its blocks made again in the array they had.
        if (chunk.Placed)
        {
            if (moves) Cache.Flush(chunk.Position);
            else Cache.Regenerate(chunk.Position);
        }
        chunk.DePopulate();
        if (moves)
        {
            chunk.ClearMesh();
            chunk.Transform.Position = origin;
        }
        chunk.Populate(origin);
        chunk.Draw(false);
    }

    /// <summary>Queues the whole ring around the player's chunk index for creation, nearest first.</summary>
    public void LoadChunksAroundPlayer()
    {
        GetCurrentPos();
        lastPos = currentPos;
        terrainToCreateList.Clear();

        int count = 0;
        int d = chunkLoadDistance, dy = chunkLoadDistanceY;
        Vector3 c = currentPos;
        for (float y = c.Y + dy; y >= c.Y - dy; y--)
        {
            for (float x = c.X + d; x >= c.X - d; x--)
            {
                for (float z = c.Z + d; z >= c.Z - d; z--)
                {
                    terrainToCreateList.Add(new(x, y, z));
                    count++;
                }
            }
        }
        Log.Info("There were " + count + " chunks");
        SortTerrainList();
    }

    internal void SortTerrainList() => terrainToCreateList.SortByDistanceFrom(currentPos);

    private static Vector3 RoundHalfToEven(Vector3 v) =>
        new(MathF.Round(v.X, MidpointRounding.ToEven), MathF.Round(v.Y, MidpointRounding.ToEven), MathF.Round(v.Z, MidpointRounding.ToEven));
}
