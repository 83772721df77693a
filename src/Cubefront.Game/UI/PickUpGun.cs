using Cubefront.Engine;
using Cubefront.Game.Misc;
using Cubefront.Game.Networking;
using Cubefront.Game.Networking.Protocol;
using Cubefront.Game.Player;

namespace Cubefront.Game.UI;

/// <summary>The weapon pick-up button on "Pick Up Weapon", shown while a dropped gun is in reach; F or a click takes the gun.</summary>
public sealed class PickUpGun : Behaviour, IClickHandler
{
    /// <summary>The dropped gun in reach, written by the drop when the player's body enters it.</summary>
    public GameObject? DropObject;

    private NetworkManager? networkManager;

    protected override void Start() => networkManager = GameObject.Find("Network Manager")?.GetComponent<NetworkManager>();

    // Updates run only while the button's object is active, that is while a drop is in reach.
    protected override void Update()
    {
        if (Input.GetKeyDown(Key.F)) PickUp();
    }

    public void OnClick() => PickUp();

    /// <summary>Equips the dropped gun, tells the server, removes the drop and hides the button.</summary>
    public void PickUp()
    {
        // A drop that expired while the player stood in its reach is gone: only the button goes.
        if (DropObject is not { IsDestroyed: false, IsDestroyPending: false } drop || drop.GetComponent<GunDrop>() is not { } gunDrop)
        {
            DropObject = null;
            UIManager.PickUpWeaponButton?.SetActive(false);
            return;
        }
        Weapon weapon = gunDrop.DroppedWeapon;
        GameObject.Find("Player")?.GetComponent<WeaponsManager>()?.SelectWeapon(weapon);
        networkManager?.ResponseQueue.Enqueue(OutgoingMessages.SetWeapon(unchecked((byte)weapon)));
        GameObject.Destroy(drop);
        DropObject = null;
        UIManager.PickUpWeaponButton?.SetActive(false);
        GameObject.Find("Sound - Reload")?.GetComponent<AudioSource>()?.Play();
    }
}
