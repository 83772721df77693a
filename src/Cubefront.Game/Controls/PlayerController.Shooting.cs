using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Networking.Protocol;
using Cubefront.Game.Terrain;
using Cubefront.Game.UI;
using Cubefront.Game.Weapons;

namespace Cubefront.Game.Controls;

/// <summary>
/// What the fire loop and the build controls call. The shot's kick, message and recoil stand
/// here; the shot's hit on a bot, a remote player or a block, and the placing of blocks and
/// trees, come with shooting, digging and building.
/// </summary>
public sealed partial class PlayerController
{
    /// <summary>One shot with the equipped weapon, after the fire loop took its round.</summary>
    public void Shoot()
    {
        Weapon weapon = SelectedWeapon;
        float recoil = WeaponsManager.GetWeaponRecoil(weapon);
        if (weapon != Weapon.SniperRifle && ironSights && GameObject.Find(IronSightsPrefix + weapon) is { } sights)
            sights.Transform.Position += new Vector3(0, recoil / 3, 0);
        Queue(OutgoingMessages.Shoot());
        // Positive pitch looks down, so the kick lifts the view.
        if (controller is not null) controller.YRot -= recoil;
    }

    /// <summary>One build action: with no block chosen it opens or closes the block picker instead.</summary>
    public void Build()
    {
        if (healthController is { Dead: true }) return;
        if (inventory is null) return;
        if (inventory.CurrentBlock == BlockType.Air)
        {
            UIManager.ToggleBlockPicker();
            return;
        }
        if (inventory.NumBlocks < 1) return;
        BuildInFront();
    }

    /// <summary>Placing the chosen block in front of the aimed one comes with building.</summary>
    partial void BuildInFront();
}
