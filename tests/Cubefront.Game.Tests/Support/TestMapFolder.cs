using System.Numerics;
using System.Text;

namespace Cubefront.Game.Tests.Support;

/// <summary>An assets folder holding one small map, "Test", whose files a test can spoil one at a time.</summary>
public sealed class TestMapFolder : IDisposable
{
    public const string Map = "Test";
    public static readonly Vector3 MaskedChunk = new(-160, 64, 320);

    public TestMapFolder()
    {
        Root = Directory.CreateTempSubdirectory("cubefront-assets-").FullName;
        Directory.CreateDirectory(Path.Combine(Root, "Maps"));
        Level = "99;Snow;3;0.5;8;1";
        var blocks = new byte[4108];
        ChangeRecords.Write(blocks, 0, MaskedChunk, 37);
        Blocks = blocks;
        Spawns = "1;10.5;20;30.5|2;-5.5;6;7.5|0;0.5;4;0.5|";
        // The bots of a game draw their names from the game's own list.
        Directory.CreateDirectory(Path.Combine(Root, "Names"));
        File.Copy(Path.Combine(AppContext.BaseDirectory, "assets", "Names", "PersonNames.txt"), Path.Combine(Root, "Names", "PersonNames.txt"));
    }

    public string Root { get; }

    public string Level { set => File.WriteAllText(FilePath("level.txt"), value, new UTF8Encoding(false)); }

    public byte[] Blocks { set => File.WriteAllBytes(FilePath("blocks.bytes"), value); }

    public string Spawns { set => File.WriteAllText(FilePath("spawns.txt"), value, new UTF8Encoding(false)); }

    public void Remove(string kind) => File.Delete(FilePath(kind));

    private string FilePath(string kind) => Path.Combine(Root, "Maps", Map + "_" + kind);

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
