using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Content;
using Cubefront.Game.Terrain;
using Cubefront.Game.UI.Menu;

namespace Cubefront.Game.Scenes;

/// <summary>
/// "Map Select": a card per built-in map with its picture and a play button, the "Loading" label
/// shown while the game builds, and a new world under a name of the player's choosing.
/// </summary>
public static class MapSelectSceneBuilder
{
    public static readonly Vector2 CardSize = new(210, 300);

    /// <summary>Enough for a descriptive name, and what the field shows whole.</summary>
    public const int MaxWorldNameLength = 24;

    public static void Build()
    {
        var root = MenuLayout.Screen();
        MapImages.RegisterAll();
        // Made first so that the rows exist when the grid lays its children out as it starts.
        var list = new GameObject("Map List").AddComponent<MapList>();

        MenuLayout.Title(root, "Choose a map", new Vector2(0.5f, 1f), new Vector2(0, -60));
        var panel = new GameObject("Map Panel", root).AddComponent<UIScrollPanel>(p =>
        {
            p.Size = new Vector2(900, CardSize.Y + 20);
            p.Offset = new Vector2(0, 30);
            p.Vertical = false;
            p.Horizontal = true;
        });
        var grid = new GameObject("Map Grid", panel.Transform).AddComponent<UIGrid>(g =>
        {
            g.CellWidth = CardSize.X + 12;
            g.CellHeight = CardSize.Y;
        });
        list.MapGrid = grid;
        list.DraggablePanel = panel;
        list.MapWidget = new Template("UI/Map Card", BuildCard);

        var loading = MenuLayout.Label(root, SelectMapButton.LoadingObject, "Loading...", 40, new Vector2(600, 60),
            new Vector2(0.5f, 1f), new Vector2(0, -130), color: MenuLayout.TitleColor, depth: 10);
        loading.Enabled = false;

        BuildBottomRow(root);
        MenuLayout.BackKey();
    }

    private static void BuildCard(GameObject card)
    {
        card.AddComponent<UIDragContents>(d => d.Size = CardSize);
        new GameObject("Background", card.Transform).AddComponent<UISprite>(s =>
        {
            s.SpriteName = MenuSprites.Panel(CardSize);
            s.Stretch = true;
            s.Depth = 1;
        });
        MenuLayout.Label(card.Transform, "Name", "", 30, new Vector2(CardSize.X - 20, 40), new Vector2(0.5f, 1f), new Vector2(0, -30));
        new GameObject("Map Image", card.Transform).AddComponent<UISprite>(s =>
        {
            s.Size = new Vector2(170, 170);
            s.Offset = new Vector2(0, 10);
            s.Depth = 2;
        });
        MenuLayout.Button<SelectMapButton>(card.Transform, "Select Button", "PLAY", new Vector2(170, 50), accent: true,
            new Vector2(0.5f, 0f), new Vector2(0, 36));
        MenuLayout.Button(card.Transform, "Buy Button", "BUY", new Vector2(170, 50), anchor: new Vector2(0.5f, 0f), offset: new Vector2(0, 36));
    }

    /// <summary>Back on the left; the world name and its start button on the right, once there is a game to start.</summary>
    private static void BuildBottomRow(Transform root)
    {
        MenuLayout.Button<GoToScene>(root, "Back Button", "BACK", new Vector2(160, 56), anchor: new Vector2(0.5f, 0f),
            offset: new Vector2(-380, 70), configure: go => go.Scene = GameScenes.MainMenu);
        if (!StartNewWorldButton.HasGameToStart()) return;
        var name = MenuLayout.TextField(root, StartNewWorldButton.InputObject, "World name", new Vector2(400, 56), MaxWorldNameLength,
            new Vector2(0.5f, 0f), new Vector2(-10, 70));
        name.FontSize = 24;
        name.Text = Prefs.GetString(BlockCache.WorldNameKey);
        MenuLayout.Button<StartNewWorldButton>(root, "New World Button", "NEW WORLD", new Vector2(220, 56),
            anchor: new Vector2(0.5f, 0f), offset: new Vector2(320, 70));
        MenuLayout.Label(root, "World Name Caption", "Saved worlds and their inventory take this name", 20, new Vector2(600, 28),
            new Vector2(0.5f, 0f), new Vector2(-10, 120), color: MenuLayout.DimTextColor);
    }
}
