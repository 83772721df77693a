using Cubefront.Game.Terrain;

namespace Cubefront.MapBuilder;

/// <summary>
/// A brick office block on a city lot: storeys of three free rows under a concrete slab,
/// carpeted floors, rows of glass windows, girder columns at the corners and a girder railing
/// on the roof, a door in the middle of every side.
/// </summary>
public sealed class OfficeBlock
{
    private const int StoreyHeight = 4;

    private readonly int x0, z0, x1, z1, storeys;
    private readonly BlockType wall, carpet;

    public OfficeBlock(DesignRandom random, int lotX, int lotZ, int lotHalfWidth, BlockType[] walls, BlockType[] carpets)
    {
        int width = random.Range(12, 2 * lotHalfWidth);
        int depth = random.Range(12, 2 * lotHalfWidth);
        x0 = lotX - lotHalfWidth + random.Range(0, 2 * lotHalfWidth + 1 - width);
        z0 = lotZ - lotHalfWidth + random.Range(0, 2 * lotHalfWidth + 1 - depth);
        x1 = x0 + width - 1;
        z1 = z0 + depth - 1;
        storeys = random.Range(2, 6);
        wall = random.Pick(walls);
        carpet = random.Pick(carpets);
    }

    public void Draw(MapCanvas canvas, int floorY)
    {
        int roofY = floorY + storeys * StoreyHeight - 1;
        for (int storey = 0; storey < storeys; storey++)
        {
            int baseY = floorY + storey * StoreyHeight;
            // The storey's floor: carpet inside the walls (the ground floor's lies in the street level).
            canvas.Fill(x0 + 1, baseY - 1, z0 + 1, x1 - 1, baseY - 1, z1 - 1, carpet);
            DrawWalls(canvas, baseY);
        }
        canvas.Fill(x0, roofY, z0, x1, roofY, z1, BlockType.Concrete);

        for (int y = floorY; y <= roofY; y++)
        {
            canvas.Set(x0, y, z0, BlockType.GirderVertical);
            canvas.Set(x1, y, z0, BlockType.GirderVertical);
            canvas.Set(x0, y, z1, BlockType.GirderVertical);
            canvas.Set(x1, y, z1, BlockType.GirderVertical);
        }
        for (int x = x0; x <= x1; x++)
        {
            canvas.Set(x, roofY + 1, z0, BlockType.Girder);
            canvas.Set(x, roofY + 1, z1, BlockType.Girder);
        }
        for (int z = z0; z <= z1; z++)
        {
            canvas.Set(x0, roofY + 1, z, BlockType.Girder);
            canvas.Set(x1, roofY + 1, z, BlockType.Girder);
        }

        int midX = (x0 + x1) / 2;
        int midZ = (z0 + z1) / 2;
        canvas.Fill(midX, floorY, z0, midX + 1, floorY + 1, z0, BlockType.Air);
        canvas.Fill(midX, floorY, z1, midX + 1, floorY + 1, z1, BlockType.Air);
        canvas.Fill(x0, floorY, midZ, x0, floorY + 1, midZ + 1, BlockType.Air);
        canvas.Fill(x1, floorY, midZ, x1, floorY + 1, midZ + 1, BlockType.Air);
    }

    private void DrawWalls(MapCanvas canvas, int baseY)
    {
        for (int row = 0; row < StoreyHeight - 1; row++)
        {
            int y = baseY + row;
            bool windowRow = row >= 1;
            for (int x = x0; x <= x1; x++)
            {
                canvas.Set(x, y, z0, Pane(windowRow, x - x0));
                canvas.Set(x, y, z1, Pane(windowRow, x - x0));
            }
            for (int z = z0 + 1; z < z1; z++)
            {
                canvas.Set(x0, y, z, Pane(windowRow, z - z0));
                canvas.Set(x1, y, z, Pane(windowRow, z - z0));
            }
        }
        // The slab between this storey and the next (the top one is the roof).
        canvas.Fill(x0, baseY + StoreyHeight - 1, z0, x1, baseY + StoreyHeight - 1, z1, BlockType.Concrete);
    }

    // Two panes, then a brick pier, along every wall.
    private BlockType Pane(bool windowRow, int along) => windowRow && along % 3 != 0 ? BlockType.Glass : wall;
}
