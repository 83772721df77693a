using Cubefront.Game.Networking;
using Cubefront.Game.Terrain;

namespace Cubefront.MapBuilder;

/// <summary>
/// TwoFort: a Red fort of red bricks in the south and a Blue fort of blue bricks in the north,
/// their gates facing each other across open desert. Players start facing north, each side on
/// its fort's north wall walk: Red looking across at the Blue fort, Blue out over the desert
/// behind it. The Unset points lie on the open ground between.
/// </summary>
public sealed class TwoFortDesign : MapDesign
{
    private const int FortDistance = 44;

    public override string Name => "TwoFort";
    public override int Seed => 31337;
    public override Biome Biome => Biome.Desert;
    public override int Octaves => 2;
    public override float Frequency => 0.15f;
    public override int Amplitude => 5;
    public override int SkyBox => 3;

    public override void Draw(MapCanvas canvas)
    {
        var red = new Fort(0, -FortDistance, +1, BlockType.RedBricks, BlockType.RedCarpet);
        var blue = new Fort(0, FortDistance, -1, BlockType.BlueBricks, BlockType.BlueCarpet);
        red.Draw(canvas);
        blue.Draw(canvas);

        foreach (var (x, y, z) in red.SpawnCells())
            canvas.Spawn(Team.Red, x, y, z);
        foreach (var (x, y, z) in blue.SpawnCells())
            canvas.Spawn(Team.Blue, x, y, z);
        foreach (var (x, z) in new[] { (-14, -6), (14, -6), (-14, 6), (14, 6), (0, 0) })
            canvas.SpawnOnTop(Team.Unset, x, z);
    }
}
