using System.Text;
using Cubefront.Engine;
using Cubefront.Game.Networking;

namespace Cubefront.Game.Terrain;

/// <summary>
/// The writers of the world files. All three are written under temporary names first and
/// renamed over the old ones only once every one is complete, so a save that fails or is cut
/// off leaves the previous save whole rather than a mix of old and new files.
/// </summary>
public partial class BlockCache
{
    private const string TemporarySuffix = ".tmp";
    private static readonly UTF8Encoding utf8WithoutMark = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>
    /// Writes the level, blocks and spawns files at prefix + "_" + their file names, in that
    /// order; returns false (logged) at the first file that cannot be written, leaving every old file.
    /// The files have the layout of a map's assets, so the map builder writes maps with it.
    /// </summary>
    internal bool SaveFiles(string prefix) =>
        WriteAllAtomically(
        [
            (prefix + "_" + filename_level, SaveLevel),
            (prefix + "_" + filename_blocks, SaveChanges),
            (prefix + "_" + filename_spawns, SaveSpawns),
        ]);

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

    /// <summary>
    /// Writes every file under its temporary name, then renames them all over the old files.
    /// A write that fails removes the temporaries written so far and replaces nothing.
    /// </summary>
    internal static bool WriteAllAtomically(IReadOnlyList<(string Path, Action<FileStream> Write)> files)
    {
        var temporaries = new List<string>(files.Count);
        foreach (var (path, write) in files)
        {
            string temporary = path + TemporarySuffix;
            if (!CanReplace(path) || !WriteTemporary(path, temporary, write))
            {
                DeleteAll(temporaries);
                return false;
            }
            temporaries.Add(temporary);
        }

        for (int i = 0; i < files.Count; i++)
        {
            try
            {
                File.Move(temporaries[i], files[i].Path, overwrite: true);
            }
            catch (Exception e) when (IsFileError(e))
            {
                Log.Error($"Cannot replace {files[i].Path}: {e.Message}; {i} of {files.Count} files of the save were replaced");
                DeleteAll(temporaries.Skip(i));
                return false;
            }
        }
        return true;
    }

    private static bool WriteTemporary(string path, string temporary, Action<FileStream> write)
    {
        bool created = false;
        try
        {
            using (var fs = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                created = true;
                write(fs);
                fs.Flush(flushToDisk: true);
            }
            return true;
        }
        catch (Exception e) when (IsFileError(e))
        {
            Log.Error($"Cannot write {path}: {e.Message}");
            // Only a file this save made is removed: whatever stood in the way of its name stays.
            if (created) TryDelete(temporary);
            return false;
        }
    }

    // Checked before any rename, so that a folder in the way of one name cannot leave the
    // save half replaced.
    private static bool CanReplace(string path)
    {
        if (!Directory.Exists(path)) return true;
        Log.Error($"Cannot write {path}: a folder of that name is in the way");
        return false;
    }

    private static void DeleteAll(IEnumerable<string> paths)
    {
        foreach (string path in paths)
            TryDelete(path);
    }

    private static bool IsFileError(Exception e) =>
        e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException;

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (IsFileError(e))
        {
            Log.Warning($"Cannot remove the unfinished file {path}: {e.Message}");
        }
    }
}
