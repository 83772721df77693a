using Cubefront.Engine;
using Cubefront.Game.Content;

namespace Cubefront.Game.Networking;

/// <summary>
/// Dresses a remote player's figure in one of the soldier skins, chosen by his handle when the
/// avatar starts (the server names no skin), so that players can be told apart by more than
/// the colour of their tags.
/// </summary>
public sealed class HandleSkin : Behaviour
{
    protected override void Start()
    {
        if (GetComponent<RemotePlayer>() is not { Model: { } model } remote) return;
        int number = (int)((uint)remote.Handle % SoldierSkins.Count);
        SoldierFigure.Dress(model, Textures.Load(SoldierSkins.PathOf(number)));
    }
}
