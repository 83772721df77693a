using Cubefront.Engine;

namespace Cubefront.MapBuilder;

/// <summary>Draws the built-in maps and writes their level, blocks and spawns files.</summary>
public static class MapFiles
{
    public static IReadOnlyList<MapDesign> Designs { get; } =
        [new CityDesign(), new HillsDesign(), new WinterDesign(), new TwoFortDesign()];

    /// <summary>
    /// Writes folder/Name_level.txt, Name_blocks.bytes and Name_spawns.txt; false (logged) when a
    /// file cannot be written. A design whose spawn points do not hold is refused before anything
    /// is written (<see cref="InvalidOperationException"/> naming each of them).
    /// </summary>
    public static bool Write(MapDesign design, string folder)
    {
        var canvas = new MapCanvas(design);
        design.Draw(canvas);
        canvas.FinishSpawns(design.Name);
        Directory.CreateDirectory(folder);
        bool written = canvas.Map.SaveFiles(Path.Combine(folder, design.Name));
        if (written)
            Log.Info($"{design.Name}: {canvas.Map.changeMasks.Count} edited chunks, {canvas.Map.SpawnPoints.Count} spawn points");
        return written;
    }
}
