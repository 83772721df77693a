/*
 * Turns one server entry from a master server reply into a row of the grid, run from the action
 * queue that Update empties one action per frame. The row is a copy of the template whose children
 * are found by name; a missing child or component is skipped, while a missing template or grid
 * means no row.
 */
using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Content;

namespace Cubefront.Game.Networking;

public sealed partial class ServerList
{
    public const string SearchingObject = "Searching";

    /// <summary>A row for one server (main thread): its labels, its connect button unless the server is full, its map's picture.</summary>
    private void AddRow(ServerEntry server)
    {
        // Comes before the template check, so the searching label goes off even when no row can be
        // made.
        if (GameObject.Find(SearchingObject)?.GetComponent<UILabel>() is { } searching) searching.Enabled = false;
        if (ServerWidget is null || ServerGrid is null)
        {
            Log.Error($"{GameObject.Name}: the server list needs a row template and a grid");
            return;
        }
        var row = GameObject.Instantiate(ServerWidget, ServerGrid.Transform.Position, Quaternion.Identity, ServerGrid.Transform);
        row.Transform.LocalScale = Vector3.One;
        SetLabel(row, "Name", server.Name);
        SetLabel(row, "IP Address", server.Address);
        SetLabel(row, "Players", server.PlayersText);
        SetLabel(row, "Map", server.Map);
        SetLabel(row, "Game Type", server.GameTypeName);
        if (row.Transform.Find("Connect Button") is { } connect)
        {
            // IsJoinable is tested again below so that a joinable server's button without a
            // ConnectButton component stays visible.
            if (server.IsJoinable && connect.GameObject.GetComponent<ConnectButton>() is { } button)
            {
                button.IPAddress = server.Address;
                button.GameType = (GameType)server.GameType;
            }
            else if (!server.IsJoinable)
            {
                connect.GameObject.SetActive(false);
            }
        }
        if (row.Transform.Find("Map Image")?.GameObject.GetComponent<UISprite>() is { } image)
            image.SpriteName = MapImages.SpriteName(server.Map);
        if (row.GetComponent<UIDragContents>() is { } drag) drag.Panel = DraggablePanel;
        // Needs the row already parented to the grid, which Instantiate did above.
        ServerGrid.Reposition();
    }

    private static void SetLabel(GameObject row, string child, string text)
    {
        if (row.Transform.Find(child)?.GameObject.GetComponent<UILabel>() is { } label) label.Text = text;
    }
}
