using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Networking.Protocol;
using Cubefront.Game.Player;
using Cubefront.Game.Terrain;

namespace Cubefront.Game.Controls;

/// <summary>
/// One shot: it damages the bot or remote player in front, or else digs the first solid block
/// along the line of sight for a build point. Distances are measured from the body's position.
/// </summary>
public sealed partial class PlayerController
{
    public const string EnemyTag = "Enemy";

    /// <summary>The distance of "no block in reach": farther than any target.</summary>
    public const float NoBlockDistance = 1e8f;

    /// <summary>Damage accumulated on the last block hit.</summary>
    public int digCount;

    /// <summary>The cell of the last block hit.</summary>
    public Vector3 lastDigLocation;

    private Collider[]? ownColliders;

    /// <summary>One shot with the equipped weapon, after the fire loop took its round.</summary>
    public void Shoot()
    {
        Weapon weapon = SelectedWeapon;
        float recoil = WeaponsManager.GetWeaponRecoil(weapon);
        if (weapon != Weapon.SniperRifle && ironSights && GameObject.Find(IronSightsPrefix + weapon) is { } sights)
            sights.Transform.Position += new Vector3(0, recoil / 3, 0);

        if (Camera.Main is { } camera)
        {
            Ray ray = camera.ViewportPointToRay(0.5f, 0.5f);
            float range = WeaponsManager.GetWeaponRange(weapon);
            GameObject? target = FindTarget(ray, range, out float targetDistance);
            bool dig = FindBlockToDig(ray, (int)range, weapon, out Vector3 cell, out Vector3 hitPoint, out float blockDistance);
            if (target is not null && targetDistance < blockDistance)
                HitTarget(target);
            else if (dig)
                DigBlock(cell, hitPoint);
            else if (sparks is not null && sparks.Transform.Position != Vector3.Zero)
                sparks.Transform.Position = Vector3.Zero;
        }

        Queue(OutgoingMessages.Shoot());
        // Positive pitch looks down, so the kick lifts the view.
        if (controller is not null) controller.YRot -= recoil;
    }

    /// <summary>Sends the equipped weapon's damage to the target as the named message "TakeDamage".</summary>
    public void Attack(GameObject target) =>
        target.SendMessage("TakeDamage", WeaponsManager.GetWeaponDamageAgainstMob(SelectedWeapon));

    /// <summary>Nothing calls it: digging is done by shooting.</summary>
    public void Dig(Vector3 blockLoc)
    {
    }

    /// <summary>The "Enemy" that the physics ray hits first within range, and its distance from the body.</summary>
    private GameObject? FindTarget(Ray ray, float range, out float distance)
    {
        distance = 0;
        // The ray starts inside the player's own body, which must not stop it.
        ownColliders ??= GetComponents<Collider>();
        Span<bool> wasEnabled = stackalloc bool[Math.Min(ownColliders.Length, 8)];
        for (int i = 0; i < wasEnabled.Length; i++)
        {
            wasEnabled[i] = ownColliders[i].Enabled;
            ownColliders[i].Enabled = false;
        }
        bool hitSomething = Physics.Raycast(ray, range, out RaycastHit hit);
        for (int i = 0; i < wasEnabled.Length; i++) ownColliders[i].Enabled = wasEnabled[i];
        if (!hitSomething || hit.Collider.GameObject.Tag != EnemyTag) return null;
        GameObject target = hit.Collider.GameObject;
        distance = Vector3.Distance(Transform.Position, target.Transform.Position);
        return target;
    }

    /// <summary>
    /// Walks the weapon's range of cells to the first one that is not air and adds the weapon's
    /// block damage to the dig count there. True when that cell is to be dug; the distance is
    /// <see cref="NoBlockDistance"/> when no solid cell is in reach.
    /// </summary>
    private bool FindBlockToDig(Ray ray, int cells, Weapon weapon, out Vector3 cell, out Vector3 hitPoint, out float distance)
    {
        cell = hitPoint = default;
        distance = NoBlockDistance;
        if (world is null) return false;
        foreach (Vector3 candidate in world.GetCellsOnRay(ray, cells))
        {
            var block = (BlockType)world.GetBlock(candidate);
            if (block == BlockType.Air) continue;
            int damage = WeaponsManager.GetWeaponDamageAgainstBlock(weapon, block);
            digCount = candidate == lastDigLocation ? digCount + damage : damage;
            lastDigLocation = candidate;
            cell = candidate;
            distance = Vector3.Distance(Transform.Position, candidate);
            hitPoint = ray.Origin + ray.Direction * distance;
            PlaySparks();
            if (digCount < Inventory.GetBlockHP(block)) return false;
            digCount = 0;
            return true;
        }
        return false;
    }

    private void HitTarget(GameObject target)
    {
        if (target.GetComponent<IShotTarget>() is not { } shotTarget) return;
        bool damages = shotTarget.OnShotByPlayer(Transform);
        if (sparks is not null)
        {
            sparks.Transform.Position = target.Transform.Position + new Vector3(0, 0.5f, 0);
            PlaySparks();
        }
        if (damages) Attack(target);
    }

    private void DigBlock(Vector3 cell, Vector3 hitPoint)
    {
        SetBlock(cell, (byte)BlockType.Air);
        GameObject.Find("Destroy Sound")?.GetComponent<AudioSource>()?.Play();
        if (sparks is not null) sparks.Transform.Position = hitPoint;
        // A dug block's point has no upper limit; the build-point timer takes back what is above 25.
        if (inventory is not null) inventory.NumBlocks++;
    }

    private void PlaySparks() => sparks?.GetComponent<ParticleSystem>()?.Play();
}
