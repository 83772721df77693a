using System.Buffers.Binary;
using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Networking;

namespace Cubefront.Game.Terrain;

/// <summary>The readers of a map's three assets: level settings, change masks, spawn points.</summary>
public partial class BlockCache
{
    private const int LevelFieldCount = 6;
    private const int SpawnFieldCount = 4;
    private const int RecordOriginBytes = 12;

    /// <summary>
    /// Far more octaves than any terrain needs (the maps use 2); each costs a noise sample per
    /// column, so a count in the billions would stall the game on its first chunk.
    /// </summary>
    internal const int MaxOctaves = 32;

    /// <summary>
    /// Reads "seed;biome;octaves;frequency;amplitude;skyBox" into the map settings, field by
    /// field; fields after the sixth are ignored. On failure (logged) the fields read so far stay.
    /// </summary>
    internal bool LoadLevelFromAsset(string text, string source)
    {
        string[] fields = text.Split(';');
        if (fields.Length < LevelFieldCount)
            return Fail($"{source}: level settings need {LevelFieldCount} fields separated by \";\", found {fields.Length}");

        if (!TextNumber.TryParse(fields[0], out int levelSeed))
            return FieldFail(source, "seed", fields[0]);
        seed = levelSeed;

        if (!TryParseBiome(fields[1], out Biome biome))
            return FieldFail(source, "biome", fields[1]);
        levelBiome = biome;

        if (!TextNumber.TryParse(fields[2], out int octaves))
            return FieldFail(source, "octaves", fields[2]);
        if (octaves > MaxOctaves)
            return Fail($"{source}: {octaves} octaves are more than the {MaxOctaves} the terrain can take");
        levelOctaves = octaves;

        if (!TextNumber.TryParse(fields[3], out float frequency))
            return FieldFail(source, "frequency", fields[3]);
        levelFrequency = frequency;

        if (!TextNumber.TryParse(fields[4], out int amplitude))
            return FieldFail(source, "amplitude", fields[4]);
        levelAmplitude = amplitude;

        if (!TextNumber.TryParse(fields[5], out int skyBox))
            return FieldFail(source, "sky box", fields[5]);
        levelSkyBox = skyBox;
        return true;
    }

    /// <summary>
    /// Reads change-mask records of <see cref="changeSize"/> bytes; a later record for an origin
    /// replaces the earlier mask. A record whose origin is not a chunk origin marks a garbage file
    /// and ends the read, as does a last record cut short after its origin; a tail too short to
    /// hold an origin is ignored. Every mask byte other than NOCHANGE stands as the block it names.
    /// </summary>
    internal bool LoadChangesFromAsset(byte[] bytes, string source)
    {
        int records = bytes.Length / changeSize;
        Log.Info("Read " + bytes.Length + " bytes for " + records + " changes");

        int tail = bytes.Length - records * changeSize;
        if (tail >= RecordOriginBytes)
            return Fail($"{source}: the last change record is cut short: {tail} of {changeSize} bytes");
        if (tail > 0)
            Log.Warning($"{source}: {tail} bytes after the last change record ignored");

        for (int record = 0; record < records; record++)
        {
            var span = new ReadOnlySpan<byte>(bytes, record * changeSize, changeSize);
            int x = BinaryPrimitives.ReadInt32LittleEndian(span);
            int y = BinaryPrimitives.ReadInt32LittleEndian(span[4..]);
            int z = BinaryPrimitives.ReadInt32LittleEndian(span[8..]);
            if (!IsChunkOrigin(x) || !IsChunkOrigin(y) || !IsChunkOrigin(z))
                return Fail($"{source}: change record {record} names ({x}, {y}, {z}), which is not a chunk origin");

            changeMasks[new Vector3(x, y, z)] = span[RecordOriginBytes..].ToArray();
        }
        return true;
    }

    /// <summary>
    /// Appends the spawn records "team;x;y;z|" up to the first empty record. A record with fewer
    /// than four fields or a field that does not read ends the read; the points before it stay.
    /// </summary>
    internal bool LoadSpawnsFromAsset(string text, string source)
    {
        string[] records = text.Split('|');
        for (int index = 0; index < records.Length; index++)
        {
            string record = records[index];
            if (record.Length == 0) break;

            string[] fields = record.Split(';');
            if (fields.Length < SpawnFieldCount)
                return Fail($"{source}: spawn record {index} \"{Printable(record)}\" needs {SpawnFieldCount} fields, found {fields.Length}");
            if (!TextNumber.TryParse(fields[0], out int team))
                return Fail($"{source}: spawn record {index} has the team \"{Printable(fields[0])}\", which is not a number");
            if (!TextNumber.TryParse(fields[1], out float x)
                || !TextNumber.TryParse(fields[2], out float y)
                || !TextNumber.TryParse(fields[3], out float z))
                return Fail($"{source}: spawn record {index} \"{Printable(record)}\" has a position that does not read");

            SpawnPoints.Add(new SpawnPoint(new Vector3(x, y, z), (Team)team));
        }
        return true;
    }

    /// <summary>
    /// A biome by its exact name or by any whole number: the generator gives a number outside
    /// the named ones plain ground.
    /// </summary>
    internal static bool TryParseBiome(string field, out Biome biome)
    {
        if (TextNumber.TryParse(field, out int number))
        {
            biome = (Biome)number;
            return true;
        }
        foreach (Biome candidate in Enum.GetValues<Biome>())
        {
            if (string.Equals(candidate.ToString(), field, StringComparison.Ordinal))
            {
                biome = candidate;
                return true;
            }
        }
        biome = default;
        return false;
    }

    private static bool IsChunkOrigin(int coordinate) => (coordinate & LocalMask) == 0;

    private static bool FieldFail(string source, string field, string text) =>
        Fail($"{source}: the {field} \"{Printable(text)}\" does not read");

    private static bool Fail(string message)
    {
        Log.Error(message);
        return false;
    }

    // Log lines stay on one line whatever the file holds.
    private static string Printable(string text) =>
        text.Replace("\r", "\\r", StringComparison.Ordinal).Replace("\n", "\\n", StringComparison.Ordinal);
}
