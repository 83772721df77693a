using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Content;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.UI.Menu;

/// <summary>The single-player map screen's list: one row per built-in map, in the world's order.</summary>
public sealed class MapList : Behaviour
{
    /// <summary>The row: children "Name" (label), "Map Image" (sprite), "Select Button" (with a <see cref="SelectMapButton"/>) and "Buy Button".</summary>
    public Template? MapWidget;

    public UIGrid? MapGrid;

    public UIScrollPanel? DraggablePanel;

    protected override void Start()
    {
        if (MapWidget is null || MapGrid is null)
        {
            Log.Error($"{GameObject.Name}: the map list needs a row template and a grid");
            return;
        }
        foreach (string map in World.Maps)
            AddRow(map);
    }

    private void AddRow(string map)
    {
        var row = GameObject.Instantiate(MapWidget!, MapGrid!.Transform.Position, Quaternion.Identity, MapGrid.Transform);
        row.Transform.LocalScale = Vector3.One;
        if (row.GetComponent<UIDragContents>() is { } drag) drag.Panel = DraggablePanel;
        if (Child<UILabel>(row, "Name") is { } name) name.Text = map;
        if (Child<UISprite>(row, "Map Image") is { } image) image.SpriteName = MapImages.SpriteName(map);
        if (Child<SelectMapButton>(row, "Select Button") is { } select) select.Map = map;
        row.Transform.Find("Buy Button")?.GameObject.SetActive(false);
    }

    internal static T? Child<T>(GameObject row, string name) where T : class =>
        row.Transform.Find(name)?.GameObject.GetComponent<T>();
}
