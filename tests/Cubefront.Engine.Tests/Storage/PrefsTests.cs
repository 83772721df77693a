/*
 * Tests the preference store through restarts, damaged files and failed writes. Values are kept in
 * memory and written to a JSON file in the configuration folder on every change, by way of a
 * temporary file beside it. A restart is played by starting another host, or opening a
 * PreferenceStore, on the same folder, so what is read then came from disk. Damaged content is set
 * aside in a .corrupt copy and never stops the program from starting.
 */
using System.Text;
using Cubefront.Engine.Hosting;

namespace Cubefront.Engine.Tests.Storage;

public class PrefsTests
{
    [Fact]
    public void MissingKeysReadAsZeroOrEmpty()
    {
        using var host = new HeadlessHost();
        Assert.Equal(0, Prefs.GetInt("Credits"));
        Assert.Equal("", Prefs.GetString("Playername"));
        Assert.False(Prefs.HasKey("Credits"));
    }

    [Fact]
    public void PreferencesSurviveARestart()
    {
        using var folder = new TempFolder();
        using (new HeadlessHost(settings: folder.Settings))
        {
            Prefs.SetInt("Credits", 1250);
            Prefs.SetInt("Sensitivity", -2);
            // Quotes, a non-ASCII letter and separator signs would break a format that did not
            // escape or encode its values.
            Prefs.SetString("Playername", "Zoë \"Ace\" ; |");
            Prefs.SetString("Doomed", "x");
            Prefs.DeleteKey("Doomed");
        }

        using var again = new HeadlessHost(settings: folder.Settings);
        Assert.Equal(1250, Prefs.GetInt("Credits"));
        Assert.Equal(-2, Prefs.GetInt("Sensitivity"));
        Assert.Equal("Zoë \"Ace\" ; |", Prefs.GetString("Playername"));
        Assert.False(Prefs.HasKey("Doomed"));
        Assert.True(Prefs.HasKey("Credits"));
    }

    [Fact]
    public void DeleteAllEmptiesTheStoreOnDisk()
    {
        using var folder = new TempFolder();
        using (new HeadlessHost(settings: folder.Settings))
        {
            Prefs.SetInt("Credits", 5);
            Prefs.SetString("Map", "City");
            Prefs.DeleteAll();
            Assert.False(Prefs.HasKey("Map"));
        }
        // The new host reads the file afresh, so a DeleteAll that only emptied memory would fail
        // here.
        using var again = new HeadlessHost(settings: folder.Settings);
        Assert.False(Prefs.HasKey("Credits"));
        Assert.False(Prefs.HasKey("Map"));
    }

    [Fact]
    public void AKeyHoldsOneKindOfValue()
    {
        using var host = new HeadlessHost();
        Prefs.SetString("Quality", "high");
        // Setting a number under the key drops the text stored there, which then reads as missing.
        Prefs.SetInt("Quality", 2);
        Assert.Equal(2, Prefs.GetInt("Quality"));
        Assert.Equal("", Prefs.GetString("Quality"));
    }

    /// <summary>
    /// The first three are not valid JSON and the fourth is not an object. The last two are
    /// well-formed, but their only value is not a whole number, so nothing usable is left.
    /// </summary>
    [Theory]
    [InlineData("{\"Credits\": 12")]
    [InlineData("not a preference file")]
    [InlineData("")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"Credits\": 1.5}")]
    [InlineData("{\"Credits\": {\"nested\": 1}}")]
    public void CorruptFileIsLoggedReadAsEmptyAndKeptAside(string content)
    {
        using var folder = new TempFolder();
        string file = folder.Write(Path.Combine("config", "prefs.json"), Encoding.UTF8.GetBytes(content));
        // The log is captured before the host starts, because the file may be read, and the
        // warning given, during start-up.
        using var log = Log.Capture();
        using var host = new HeadlessHost(settings: folder.Settings);

        Assert.Equal(0, Prefs.GetInt("Credits"));
        Assert.False(Prefs.HasKey("Credits"));
        Assert.True(log.Contains(LogLevel.Warning, file));
        Assert.Equal(content, File.ReadAllText(file + ".corrupt"));

        // The next change replaces the bad file with a sound one.
        Prefs.SetInt("Credits", 3);
        // The first host is still running, so the value can only have reached this one through the
        // file.
        using var again = new HeadlessHost(settings: folder.Settings);
        Assert.Equal(3, Prefs.GetInt("Credits"));
    }

    [Fact]
    public void OneValueOfTheWrongKindCostsOnlyThatKey()
    {
        using var folder = new TempFolder();
        // Only 2.5 is unusable, as numbers are stored as integers. The other two keys are read as
        // usual, yet the whole file is still copied aside so that the lost value can be recovered.
        const string content = "{\"Playername\": \"Kim\", \"Sensitivity\": 2.5, \"Credits\": 40}";
        string file = folder.Write(Path.Combine("config", "prefs.json"), Encoding.UTF8.GetBytes(content));
        using var log = Log.Capture();
        using var host = new HeadlessHost(settings: folder.Settings);

        Assert.Equal("Kim", Prefs.GetString("Playername"));
        Assert.Equal(40, Prefs.GetInt("Credits"));
        Assert.False(Prefs.HasKey("Sensitivity"));
        Assert.True(log.Contains(LogLevel.Warning, "\"Sensitivity\""));
        Assert.Equal(content, File.ReadAllText(file + ".corrupt"));
    }

    [Fact]
    public void StaleTemporaryFileFromACrashIsNeitherReadNorHarmful()
    {
        using var folder = new TempFolder();
        using (new HeadlessHost(settings: folder.Settings))
        {
            Prefs.SetInt("Credits", 800);
            Prefs.SetString("Playername", "Kim");
        }
        // The bytes are kept to show later that starting up and reading leave the file exactly as
        // it was.
        byte[] whole = File.ReadAllBytes(folder.PrefsFile);
        // A write that died halfway: the temporary file holds a fragment of newer values.
        File.WriteAllText(folder.PrefsFile + ".tmp", "{\n  \"Credits\": 9");

        using (var log = Log.Capture())
        using (new HeadlessHost(settings: folder.Settings))
        {
            Assert.Equal(800, Prefs.GetInt("Credits"));
            Assert.Equal("Kim", Prefs.GetString("Playername"));
            // A leftover temporary file is a normal trace of a crash and must give no warning or
            // error.
            Assert.DoesNotContain(log.Entries, e => e.Level != LogLevel.Info);
            Assert.Equal(whole, File.ReadAllBytes(folder.PrefsFile));

            // This write has to get past the stale file and leave none behind, and it must carry
            // the untouched Playername along with the new Credits.
            Prefs.SetInt("Credits", 900);
        }

        Assert.False(File.Exists(folder.PrefsFile + ".tmp"));
        using var again = new HeadlessHost(settings: folder.Settings);
        Assert.Equal(900, Prefs.GetInt("Credits"));
        Assert.Equal("Kim", Prefs.GetString("Playername"));
    }

    [Fact]
    public void EveryChangeIsOnDiskWhenTheCallReturns()
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost(settings: folder.Settings);
        for (int i = 1; i <= 10; i++)
        {
            Prefs.SetInt("Credits", i);
            // Three names take turns, so later rounds overwrite longer and longer values: Name1 is
            // written at i = 1, 4, 7 and 10, with 50, 200, 350 and 500 letters.
            Prefs.SetString("Name" + i % 3, new string('x', i * 50));
            Assert.False(File.Exists(folder.PrefsFile + ".tmp"));
            // A separate store reads the file itself; asking Prefs would only show what is in
            // memory.
            var fromDisk = new PreferenceStore(folder.Settings.ConfigPath);
            Assert.Equal(i, fromDisk.GetInt("Credits", 0));
            Assert.Equal(i * 50, fromDisk.GetString("Name" + i % 3, "").Length);
        }
    }

    [Fact]
    public void FailedWriteIsLoggedKeepsTheOldFileAndIsRetriedByTheNextChange()
    {
        using var folder = new TempFolder();
        using var host = new HeadlessHost(settings: folder.Settings);
        Prefs.SetInt("Credits", 1);
        // A folder where the temporary file should go makes the next write fail.
        Directory.CreateDirectory(folder.PrefsFile + ".tmp");
        using var log = Log.Capture();

        Prefs.SetInt("Credits", 4);

        // The new value holds in memory although it could not be written.
        Assert.Equal(4, Prefs.GetInt("Credits"));
        Assert.True(log.Contains(LogLevel.Error, folder.PrefsFile));
        // The disk still has 1, since the write failed at the temporary file, before the real one
        // was touched.
        Assert.Equal(1, new PreferenceStore(folder.Settings.ConfigPath).GetInt("Credits", 0));

        // Once the way is clear, even repeating the value that failed gets it onto disk.
        Directory.Delete(folder.PrefsFile + ".tmp");
        // Memory already holds 4, so a shortcut that skips unchanged values must not apply after a
        // failed write, or the disk would keep 1.
        Prefs.SetInt("Credits", 4);
        Assert.Equal(4, new PreferenceStore(folder.Settings.ConfigPath).GetInt("Credits", 0));
    }
}
