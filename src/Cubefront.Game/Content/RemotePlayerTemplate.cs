using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Controls;
using Cubefront.Game.Misc;
using Cubefront.Game.Networking;
using Cubefront.Game.Scenes;

namespace Cubefront.Game.Content;

/// <summary>
/// The avatar of another player: the bots' soldier figure, a "Name Tag" whose colour shows the
/// team, the gun holder in the right hand, a collider the player's shots hit and the tag "Enemy".
/// The avatar stands at the reported height taken down to a whole block, which is the floor
/// under a standing player, so the figure is lifted to put its feet there.
/// </summary>
public static class RemotePlayerTemplate
{
    public const string Path = "Players/Remote Player";

    /// <summary>The figure's origin is half a block above its feet.</summary>
    public static readonly Vector3 FigureOffset = new(0, -SoldierFigure.FeetHeight, 0);

    public static readonly Vector3 NameTagOffset = FigureOffset + MobTemplates.NamePlateOffset;

    /// <summary>From the feet to the top of the helmet, as wide as the player's own body.</summary>
    public static readonly Vector3 ColliderSize = new(PlayerTemplate.ColliderSize.X, SoldierFigure.TopHeight - SoldierFigure.FeetHeight, PlayerTemplate.ColliderSize.Z);

    public static readonly Vector3 ColliderCentre = new(0, ColliderSize.Y / 2, 0);

    /// <summary>The tag's own colour, which a player of no team keeps.</summary>
    public static readonly Color UnsetTag = Color.White;

    /// <summary>Registers the avatar (and the skins and guns it uses) and returns it.</summary>
    public static Template Register()
    {
        MobTemplates.RegisterAll();
        return Templates.Exists(Path) ? Templates.Find(Path)! : Templates.Register(Path, Build);
    }

    private static void Build(GameObject root)
    {
        root.Tag = PlayerController.EnemyTag;
        root.AddComponent<BoxCollider>(collider =>
        {
            collider.Center = ColliderCentre;
            collider.Size = ColliderSize;
        });
        GameObject model = SoldierFigure.Create(root.Transform);
        model.Transform.LocalPosition = FigureOffset;

        var tag = new GameObject(NetworkManager.NameTagName, root.Transform);
        tag.Transform.LocalPosition = NameTagOffset;
        tag.AddComponent<TextMesh3D>(text => text.CharacterSize = MobTemplates.NamePlateLineHeight);
        // The text is tinted by this material's colour, which the team sets.
        tag.AddComponent<MeshRenderer>(renderer => renderer.Material = new Material(Material.UnlitShader) { Name = "Name Tag", Color = UnsetTag });
        tag.AddComponent<NameTag>();

        root.AddComponent<RemotePlayer>(remote =>
        {
            remote.Model = model;
            remote.WeaponsObject = SoldierFigure.WeaponsHolder(model);
        });
        root.AddComponent<HandleSkin>();
    }
}
