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
    /// field; fields after the sixth are ignored. On failure (logged), a field that does not read
    /// or is missing, the fields read before it stay.
    /// </summary>
    internal bool LoadLevelFromAsset(string text, string source)
    {
        string[] fields = text.Split(';');

        if (!TryField(fields, 0, out string field) || !TextNumber.TryParse(field, out int levelSeed))
            return FieldFail(source, 0, fields);
        seed = levelSeed;

        if (!TryField(fields, 1, out field) || !TryParseBiome(field, out Biome biome))
            return FieldFail(source, 1, fields);
        levelBiome = biome;

        if (!TryField(fields, 2, out field) || !TextNumber.TryParse(field, out int octaves))
            return FieldFail(source, 2, fields);
        if (octaves > MaxOctaves)
            return Fail($"{source}: {octaves} octaves are more than the {MaxOctaves} the terrain can take");
        levelOctaves = octaves;

        if (!TryField(fields, 3, out field) || !TextNumber.TryParse(field, out float frequency))
            return FieldFail(source, 3, fields);
        levelFrequency = frequency;

        if (!TryField(fields, 4, out field) || !TextNumber.TryParse(field, out int amplitude))
            return FieldFail(source, 4, fields);
        levelAmplitude = amplitude;

        if (!TryField(fields, 5, out field) || !TextNumber.TryParse(field, out int skyBox))
            return FieldFail(source, 5, fields);
        levelSkyBox = skyBox;
        return true;
    }

    /// <summary>
    /// Reads change-mask records of <see cref="changeSize"/> bytes; a later record for an origin
    /// replaces the earlier mask. Bytes after the last whole record are ignored (with a warning,
    /// however many there are), and every record is stored under the origin it names, on the
    /// chunk grid or not. Every mask byte other than NOCHANGE stands as the block it names.
    /// </summary>
    internal bool LoadChangesFromAsset(byte[] bytes, string source)
    {
        int records = bytes.Length / changeSize;
        Log.Info("Read " + bytes.Length + " bytes for " + records + " changes");

        int tail = bytes.Length - records * changeSize;
        if (tail > 0)
            Log.Warning($"{source}: {tail} bytes after the last whole change record ignored");

        int offGrid = 0;
        for (int record = 0; record < records; record++)
        {
            var span = new ReadOnlySpan<byte>(bytes, record * changeSize, changeSize);
            int x = BinaryPrimitives.ReadInt32LittleEndian(span);
            int y = BinaryPrimitives.ReadInt32LittleEndian(span[4..]);
            int z = BinaryPrimitives.ReadInt32LittleEndian(span[8..]);
            if (!IsChunkOrigin(x) || !IsChunkOrigin(y) || !IsChunkOrigin(z))
                offGrid++;

            changeMasks[new Vector3(x, y, z)] = span[RecordOriginBytes..].ToArray();
        }
        // Such a mask is kept (and saved back) but no chunk ever reads it: worth one line.
        if (offGrid > 0)
            Log.Warning($"{source}: {offGrid} change records name an origin off the chunk grid; no chunk shows them");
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
                return Fail($"{source}: spawn record {index} \"{Log.Excerpt(record)}\" needs {SpawnFieldCount} fields, found {fields.Length}");
            if (!TextNumber.TryParse(fields[0], out int team))
                return Fail($"{source}: spawn record {index} has the team \"{Log.Excerpt(fields[0])}\", which is not a number");
            if (!TextNumber.TryParse(fields[1], out float x)
                || !TextNumber.TryParse(fields[2], out float y)
                || !TextNumber.TryParse(fields[3], out float z))
                return Fail($"{source}: spawn record {index} \"{Log.Excerpt(record)}\" has a position that does not read");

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

    private static readonly string[] LevelFieldNames = ["seed", "biome", "octaves", "frequency", "amplitude", "sky box"];

    private static bool TryField(string[] fields, int index, out string field)
    {
        field = index < fields.Length ? fields[index] : "";
        return index < fields.Length;
    }

    private static bool FieldFail(string source, int index, string[] fields)
    {
        string name = LevelFieldNames[index];
        if (index >= fields.Length)
            return Fail($"{source}: level settings need {LevelFieldCount} fields separated by \";\", found {fields.Length}: the {name} is missing");
        return Fail($"{source}: the {name} \"{Log.Excerpt(fields[index])}\" does not read");
    }

    private static bool Fail(string message)
    {
        Log.Error(message);
        return false;
    }
}
