using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Content;
using Cubefront.Game.Player;
using Cubefront.Game.UI;

namespace Cubefront.Game.Misc;

/// <summary>
/// A gun lying on the ground, with a trigger: the player's body walking into it shows the
/// pick-up button for this gun, walking out hides it. Unless it is a still preview it
/// removes itself 60 s after it appeared.
/// </summary>
public sealed class GunDrop : Behaviour
{
    public const string ModelFolder = "Gun Models/";

    public const double LifetimeSeconds = 60;

    public Weapon DroppedWeapon;

    /// <summary>False for previews, which never remove themselves.</summary>
    public bool Expires = true;

    private DateTime spawnTime = Clock.Now;
    private GameObject? pickUpWeaponButton;

    /// <summary>The pick-up button as the registry held it when the drop started.</summary>
    public GameObject? PickUpWeaponButton => pickUpWeaponButton;

    protected override void Start()
    {
        spawnTime = Clock.Now;
        pickUpWeaponButton = UIManager.PickUpWeaponButton;
    }

    protected override void Update()
    {
        if (Expires && (Clock.Now - spawnTime).TotalSeconds > LifetimeSeconds) GameObject.Destroy(GameObject);
    }

    /// <summary>
    /// Sets the gun and puts its model under the drop, laid on its side and a little larger than
    /// in a soldier's hands; a weapon without a model (None) leaves the drop bare, logged.
    /// </summary>
    public void SetWeapon(Weapon weapon)
    {
        DroppedWeapon = weapon;
        string path = ModelFolder + weapon;
        if (!Templates.Exists(path))
        {
            Log.Warning($"{GameObject.Name}: no gun model \"{path}\"; the drop has no model");
            return;
        }
        var gun = GameObject.Instantiate(path, Transform.Position, Quaternion.Identity, Transform);
        if (gun is null) return;
        gun.Transform.LocalRotation = GunModels.LyingRotation;
        gun.Transform.LocalPosition = GunModels.LyingLift;
        gun.Transform.LocalScale = Vector3.One * (GunModels.DropScale / GunModels.HeldScale);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.Tag != "Player" || UIManager.PickUpWeaponButton is not { } button) return;
        button.SetActive(true);
        if (button.GetComponent<PickUpGun>() is { } pickUp) pickUp.DropObject = GameObject;
        if (button.Transform.Find("Label")?.GameObject.GetComponent<UILabel>() is { } label)
            label.Text = "Tap to pick up\n" + DroppedWeapon;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GameObject.Tag == "Player") UIManager.PickUpWeaponButton?.SetActive(false);
    }
}
