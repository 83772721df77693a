using System.Text;
using Cubefront.Engine;
using Cubefront.Game.Networking;

namespace Cubefront.Game.Terrain;

/// <summary>
/// The writers of the world files. Each file is written under a temporary name and then
/// renamed over the old one, so a save that is cut off never destroys the previous save.
/// </summary>
public partial class BlockCache
{
    private const string TemporarySuffix = ".tmp";
    private static readonly UTF8Encoding utf8WithoutMark = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>
    /// Writes the level, blocks and spawns files at prefix + "_" + their file names, in that
    /// order; returns false (logged) at the first file that cannot be written, leaving the later ones.
    /// The files have the layout of a map's assets, so the map builder writes maps with it.
    /// </summary>
    internal bool SaveFiles(string prefix) =>
        WriteAtomically(prefix + "_" + filename_level, SaveLevel)
        && WriteAtomically(prefix + "_" + filename_blocks, SaveChanges)
        && WriteAtomically(prefix + "_" + filename_spawns, SaveSpawns);

    private void SaveLevel(FileStream fs)
    {
        WriteToFile(fs, TextNumber.Format(seed));
        WriteToFile(fs, ";");
        WriteToFile(fs, TextNumber.Format((int)levelBiome));
        WriteToFile(fs, ";");
        WriteToFile(fs, TextNumber.Format(levelOctaves));
        WriteToFile(fs, ";");
        WriteToFile(fs, TextNumber.Format(levelFrequency));
        WriteToFile(fs, ";");
        WriteToFile(fs, TextNumber.Format(levelAmplitude));
        WriteToFile(fs, ";");
        // The sky-box index in the place where a map's level asset has it, so a saved world
        // reads back as a map.
        WriteToFile(fs, TextNumber.Format(levelSkyBox));
    }

    private void SaveChanges(FileStream fs)
    {
        // In origin order, so that the same world always gives the same bytes.
        var origins = changeMasks.Keys.ToList();
        origins.Sort((a, b) => a.X != b.X ? a.X.CompareTo(b.X) : a.Y != b.Y ? a.Y.CompareTo(b.Y) : a.Z.CompareTo(b.Z));

        var record = new byte[changeSize];
        foreach (var origin in origins)
        {
            CopyIntToByteArray((int)origin.X, record, 0);
            CopyIntToByteArray((int)origin.Y, record, 4);
            CopyIntToByteArray((int)origin.Z, record, 8);
            changeMasks[origin].CopyTo(record, RecordOriginBytes);
            fs.Write(record);
        }
    }

    private void SaveSpawns(FileStream fs)
    {
        foreach (SpawnPoint point in SpawnPoints)
        {
            WriteToFile(fs, TextNumber.Format((int)point.Team));
            WriteToFile(fs, ";");
            WriteToFile(fs, TextNumber.Format(point.Position.X));
            WriteToFile(fs, ";");
            WriteToFile(fs, TextNumber.Format(point.Position.Y));
            WriteToFile(fs, ";");
            WriteToFile(fs, TextNumber.Format(point.Position.Z));
            WriteToFile(fs, "|");
        }
    }

    /// <summary>Appends the UTF-8 bytes of val to the stream.</summary>
    internal static void WriteToFile(FileStream fs, string val) => fs.Write(utf8WithoutMark.GetBytes(val));

    /// <summary>Writes intToCopy into four bytes from start, least significant byte first.</summary>
    internal static void CopyIntToByteArray(int intToCopy, byte[] byteArray, int start)
    {
        byteArray[start] = (byte)intToCopy;
        byteArray[start + 1] = (byte)(intToCopy >> 8);
        byteArray[start + 2] = (byte)(intToCopy >> 16);
        byteArray[start + 3] = (byte)(intToCopy >> 24);
    }

    internal static bool WriteAtomically(string path, Action<FileStream> write)
    {
        string temporary = path + TemporarySuffix;
        try
        {
            using (var fs = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                write(fs);
                fs.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"Cannot write {path}: {e.Message}");
            TryDelete(temporary);
            return false;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning($"Cannot remove the unfinished file {path}: {e.Message}");
        }
    }
}
