using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Content;
using Cubefront.Game.Networking;
using Cubefront.Game.UI.Menu;

namespace Cubefront.Game.Scenes;

/// <summary>
/// "Server List": the servers the master server knows, a row each with its map's picture, name,
/// address, players, map and game type and a join button (none on a full server); "Searching"
/// until the first row, "Connecting" once a server is chosen.
/// </summary>
public static class ServerListSceneBuilder
{
    public static readonly Vector2 RowSize = new(900, 72);

    // Column centres from the row's left edge, shared by the header and the rows.
    private const float ImageX = 44, NameX = 201, AddressX = 411, PlayersX = 541, MapX = 639, ModeX = 735, JoinX = 835;

    public static void Build()
    {
        var root = MenuLayout.Screen();
        MapImages.RegisterAll();

        MenuLayout.Title(root, "Servers", new Vector2(0.5f, 1f), new Vector2(0, -56));
        var header = new GameObject("Header", root);
        // A frame without a picture, for the captions to hang from.
        header.AddComponent<UISprite>(frame =>
        {
            frame.Size = RowSize;
            frame.Anchor = new Vector2(0.5f, 1f);
            frame.Offset = new Vector2(0, -120);
        });
        HeaderCaption(header.Transform, "Server", NameX);
        HeaderCaption(header.Transform, "Address", AddressX);
        HeaderCaption(header.Transform, "Players", PlayersX);
        HeaderCaption(header.Transform, "Map", MapX);
        HeaderCaption(header.Transform, "Mode", ModeX);

        var panel = new GameObject("Server Panel", root).AddComponent<UIScrollPanel>(p =>
        {
            p.Size = new Vector2(RowSize.X + 20, 420);
            p.Offset = new Vector2(0, -10);
        });
        var grid = new GameObject("Server Grid", panel.Transform).AddComponent<UIGrid>(g =>
        {
            g.CellWidth = RowSize.X;
            g.CellHeight = RowSize.Y + 6;
            g.MaxPerLine = 1;
            g.Anchor = new Vector2(0.5f, 1f);
            g.Pivot = new Vector2(0.5f, 1f);
        });
        new GameObject(ServerList.ObjectName).AddComponent<ServerList>(list =>
        {
            list.ServerGrid = grid;
            list.DraggablePanel = panel;
            list.ServerWidget = new Template("UI/Server Row", BuildRow);
        });

        MenuLayout.Label(root, ServerList.SearchingObject, "Searching for servers...", 32, new Vector2(700, 50), offset: new Vector2(0, 40));
        var connecting = MenuLayout.Label(root, ConnectButton.ConnectingObject, "Connecting...", 40, new Vector2(600, 60),
            offset: new Vector2(0, 0), color: MenuLayout.TitleColor, depth: 10);
        connecting.Enabled = false;
        MenuLayout.Button<QuitServerList>(root, "Back Button", "BACK", new Vector2(200, 56), anchor: new Vector2(0.5f, 0f),
            offset: new Vector2(0, 50));
        MenuLayout.BackKey();
    }

    private static void HeaderCaption(Transform header, string text, float x) =>
        MenuLayout.Label(header, text + " Caption", text, 20, new Vector2(100, 30), new Vector2(0f, 0.5f), new Vector2(x, 0),
            color: MenuLayout.DimTextColor);

    private static void BuildRow(GameObject row)
    {
        row.AddComponent<UIDragContents>(d => d.Size = RowSize);
        new GameObject("Background", row.Transform).AddComponent<UISprite>(s =>
        {
            s.SpriteName = MenuSprites.Row(RowSize);
            s.Stretch = true;
            s.Depth = 1;
        });
        new GameObject("Map Image", row.Transform).AddComponent<UISprite>(s =>
        {
            s.Size = new Vector2(60, 60);
            s.Anchor = new Vector2(0f, 0.5f);
            s.Offset = new Vector2(ImageX, 0);
            s.Depth = 2;
        });
        Cell(row.Transform, "Name", NameX, 230, 24);
        Cell(row.Transform, "IP Address", AddressX, 170, 20);
        Cell(row.Transform, "Players", PlayersX, 70, 24);
        Cell(row.Transform, "Map", MapX, 110, 22);
        Cell(row.Transform, "Game Type", ModeX, 70, 22);
        MenuLayout.Button<ConnectButton>(row.Transform, "Connect Button", "JOIN", new Vector2(100, 48), accent: true,
            new Vector2(0f, 0.5f), new Vector2(JoinX, 0));
    }

    /// <summary>A column of the row; what the master sends may be of any length, so a long text ends in "...".</summary>
    private static void Cell(Transform row, string name, float x, float width, float fontSize) =>
        MenuLayout.Label(row, name, "", fontSize, new Vector2(width, 34), new Vector2(0f, 0.5f), new Vector2(x, 0)).Ellipsis = true;
}
