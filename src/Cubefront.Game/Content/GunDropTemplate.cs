using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Misc;

namespace Cubefront.Game.Content;

/// <summary>The dropped-gun object: a trigger the player's body walks into and a <see cref="GunDrop"/>; the gun's model comes with SetWeapon.</summary>
public static class GunDropTemplate
{
    public const string Path = "Misc/Gun Drop";

    /// <summary>The reach within which the pick-up button shows.</summary>
    public static readonly Vector3 TriggerSize = new(1.5f, 1.5f, 1.5f);

    public static void Register()
    {
        if (Templates.Exists(Path)) return;
        Templates.Register(Path, root =>
        {
            root.AddComponent<BoxCollider>(trigger =>
            {
                trigger.IsTrigger = true;
                trigger.Size = TriggerSize;
            });
            root.AddComponent<GunDrop>();
        });
    }
}
