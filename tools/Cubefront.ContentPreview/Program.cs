/*
 * Lays the block textures out in an eight-column grid twice, single and tiled three by three, then
 * samples each sky into a vertical strip. Each picture is composed in a Sheet, whose RGBA bytes
 * PngWriter saves in the folder named by the first argument.
 */
using System.Numerics;
using Cubefront.ContentPreview;
using Cubefront.Engine;
using Cubefront.Game.Content;

// Writes contact sheets of the block textures and the skies so they can be looked at.
string outDir = args.Length > 0 ? args[0] : "/tmp";
Directory.CreateDirectory(outDir);

var textures = BlockTextures.CreateAll();
const int columns = 8;
// Rounds up, so 17 textures get 3 rows, not 2.
int rows = (textures.Length + columns - 1) / columns;

void WriteBlocks(string name, int scale, int tiles)
{
    // Assumes 16-texel textures: scale 3 with 3 tiles makes a 144-pixel cell.
    int cell = 16 * scale * tiles, gap = 8;
    var sheet = new Sheet(columns * (cell + gap) + gap, rows * (cell + gap) + gap);
    sheet.Fill(new Color32(90, 90, 100));
    for (int i = 0; i < textures.Length; i++)
        sheet.DrawTexture(textures[i], gap + i % columns * (cell + gap), gap + i / columns * (cell + gap), scale, tiles);
    string path = Path.Combine(outDir, name);
    PngWriter.Write(path, sheet.Width, sheet.Height, sheet.Rgba);
    Console.WriteLine($"wrote {path}");
}

WriteBlocks("cubefront-blocks.png", 8, 1);
WriteBlocks("cubefront-blocks-tiled.png", 3, 3);

// Each sky as a strip from straight up (top) to straight down (bottom), looking towards the sun.
var skies = SkyBoxes.CreateAll();
const int stripWidth = 120, stripHeight = 300;
var skySheet = new Sheet(skies.Count * (stripWidth + 8) + 8, stripHeight + 16);
skySheet.Fill(new Color32(90, 90, 100));
for (int s = 0; s < skies.Count; s++)
{
    var sky = skies[s].Sky!;
    Vector3 sun = sky.SunPosition ?? Vector3.Normalize(new Vector3(0.3f, 0.5f, 1f));
    // Only the sun's heading is kept, so elevation alone tilts the view.
    var flatSun = Vector3.Normalize(new Vector3(sun.X, 0, sun.Z));
    for (int y = 0; y < stripHeight; y++)
    {
        // Dividing by stripHeight - 1 puts row 0 at +90 degrees and row 299 at -90.
        float elevation = MathF.PI / 2 - y * MathF.PI / (stripHeight - 1);
        for (int x = 0; x < stripWidth; x++)
        {
            // Columns turn from -0.36 to about 0.35 radians around the sun's heading.
            float yaw = (x - stripWidth / 2) * 0.006f;
            var flat = Vector3.Transform(flatSun, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw));
            var dir = flat * MathF.Cos(elevation) + Vector3.UnitY * MathF.Sin(elevation);
            skySheet.Set(8 + s * (stripWidth + 8) + x, 8 + y, sky.Sample(dir, sun));
        }
    }
}
string skyPath = Path.Combine(outDir, "cubefront-skies.png");
PngWriter.Write(skyPath, skySheet.Width, skySheet.Height, skySheet.Rgba);
Console.WriteLine($"wrote {skyPath}");
