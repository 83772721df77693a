using System.Numerics;
using Cubefront.Engine;
using Cubefront.Game.Controls;
using Cubefront.Game.Content;
using Cubefront.Game.Player;

namespace Cubefront.Game.AI;

public sealed partial class Mob
{
    /// <summary>Milliseconds between two waypoints of a wandering bot.</summary>
    public const double WaypointMilliseconds = 1500;

    /// <summary>A wandering bot walks while it is farther than this from its waypoint.</summary>
    public const float WaypointReach = 5;

    /// <summary>A dead bot comes back in the first step more than this many milliseconds after it died.</summary>
    public const double RespawnMilliseconds = 4000;

    /// <summary>A bot stops walking when its target is this near.</summary>
    public const float StopDistance = 3;

    /// <summary>The line of fire runs this far above the bot's position.</summary>
    public const float ShotHeight = 0.5f;

    protected override void Update()
    {
        if (dummy) return;
        Think();
    }

    /// <summary>One step of the bot: wander, or respawn when dead, or walk, turn and shoot at the target.</summary>
    internal void Think()
    {
        if (controller is not { } body) return;
        DateTime now = Clock.Now;
        // A target that left the scene is no target.
        if (Target is not null && Target.GameObject.IsDestroyed) Target = null;

        if (Target is null)
        {
            Wander(body, now);
            return;
        }

        if (Dead)
        {
            body.MOVING_FORWARDS = false;
            if ((now - TimeOfDeath).TotalMilliseconds > RespawnMilliseconds) Respawn();
            return;
        }

        Vector3 targetPosition = Target.Position;
        float distance = Vector3.Distance(Transform.Position, targetPosition);

        if (animation is not null)
        {
            if (!body.MOVING_FORWARDS) animation.Stop(Animation_Walk);
            else if (!animation.IsPlaying()) animation.Play(Animation_Walk);
        }

        bool dropped = false;
        if (shooting)
        {
            if ((now - lastAttack).TotalMilliseconds > WeaponsManager.GetWeaponSpeed(SelectedWeapon))
            {
                lastAttack = now;
                // Half the firing decisions pass without a shot.
                if (Rand.Range(0, 2) == 0)
                {
                    if (!CanSeeTarget())
                    {
                        Target = null;
                        dropped = true;
                    }
                    else
                    {
                        dropped = Fire();
                    }
                }
            }
        }
        else if (animation is not null && animation.IsPlaying(Animation_Attack))
        {
            animation.Stop(Animation_Attack);
        }

        if (Target is not null)
        {
            if (BoundingBoxes is { } boxes) TurnToward(boxes, targetPosition);
            if (Model is { } model) TurnToward(model.Transform, targetPosition);
            if (StopDistance < distance && distance <= AggroRadius)
            {
                if (Model is { ActiveSelf: false } hidden) hidden.SetActive(true);
                body.MOVING_FORWARDS = true;
            }
            else
            {
                body.MOVING_FORWARDS = false;
            }
            if (distance < AttackDistance && CanSeeTarget())
            {
                body.MOVING_FORWARDS = false;
                shooting = true;
            }
            else
            {
                shooting = false;
            }
        }

        if (dropped) body.MOVING_FORWARDS = false;
    }

    /// <summary>A new waypoint every 1.5 s; the bot faces it and walks until it is within 5. Dead or alive alike.</summary>
    private void Wander(AABBController body, DateTime now)
    {
        if ((now - lastWaypoint).TotalMilliseconds > WaypointMilliseconds)
        {
            lastWaypoint = now;
            GetNewWayPoint();
        }
        Vector3 position = Transform.Position;
        var point = new Vector3(wayPoint.X, position.Y, wayPoint.Z);
        if (Model is { } model) TurnToward(model.Transform, point);
        if (BoundingBoxes is { } boxes) TurnToward(boxes, point);
        body.MOVING_FORWARDS = Vector3.Distance(position, point) > WaypointReach;
    }

    /// <summary>6 to 9 blocks away on each horizontal axis, either way, at the bot's own height.</summary>
    private void GetNewWayPoint()
    {
        int s1 = Rand.Range(0, 2);
        int a = Rand.Range(6, 10);
        int s2 = Rand.Range(0, 2);
        int b = Rand.Range(6, 10);
        wayPoint = Transform.LocalPosition + new Vector3(s1 == 1 ? -a : a, 0, s2 == 1 ? -b : b);
    }

    /// <summary>
    /// The firing sequence: clip, shot sound, the shot that clears the first block on the line of
    /// fire, then the damage (half of it to the player). True when the target was dropped
    /// because it is a dead bot. A shot the bot cannot make (no gun sound) is abandoned.
    /// </summary>
    private bool Fire()
    {
        if (Target is not { } target) return false;
        if (ShotSound() is not { } sound)
        {
            LogFaultOnce("no shot sound under its weapon holder; its shots are abandoned");
            return false;
        }
        if (animation is not null) animation.Play(Animation_Attack);
        sound.Play();
        GameObject targetObject = target.GameObject;
        if (targetObject.Tag == EnemyTag && targetObject.GetComponent<Mob>() is { } bot)
        {
            bot.LastShotPlayer = false;
            if (bot.Dead)
            {
                Target = null;
                return true;
            }
        }
        ShootForward();
        float damage = WeaponsManager.GetWeaponDamageAgainstMob(SelectedWeapon);
        if (targetObject.Tag == AABBController.PlayerTag) damage /= 2;
        targetObject.SendMessage("TakeDamage", damage);
        return false;
    }

    /// <summary>The audio source of the holder's first child: the gun's shot.</summary>
    private AudioSource? ShotSound()
    {
        if (WeaponsObject is not { } holder || holder.Transform.ChildCount == 0) return null;
        var source = holder.Transform.GetChild(0).GameObject.GetComponent<AudioSource>();
        return source is { IsActiveAndEnabled: true } ? source : null;
    }

    /// <summary>
    /// Walks the level line of fire from half a block above the bot along the figure's facing,
    /// as far as the weapon reaches, and clears the first block on it, wherever the target is.
    /// </summary>
    private void ShootForward()
    {
        if (world is null) return;
        Vector3 forward = Model?.Transform.Forward ?? Transform.Forward;
        forward = forward.Length() < 1e-5f ? Vector3.Zero : Vector3.Normalize(forward);
        var origin = Transform.Position + new Vector3(0, ShotHeight, 0);
        int cells = (int)WeaponsManager.GetWeaponRange(SelectedWeapon);
        foreach (Vector3 cell in world.GetCellsOnRay(new Ray(origin, forward), cells))
        {
            if (world.GetBlock(cell) == 0) continue;
            world.SetBlock(cell, 0);
            OnBlockShot(cell);
            return;
        }
    }

    /// <summary>A puff of dust where the shot cleared a block, so the digging shows from afar.</summary>
    private static void OnBlockShot(Vector3 cell)
    {
        if (Templates.Exists(EffectTemplates.BlockDust))
            GameObject.Instantiate(EffectTemplates.BlockDust, cell + new Vector3(0.5f, 0.5f, 0.5f), Quaternion.Identity);
    }

    /// <summary>Turns the transform about the vertical only, toward the point at its own height.</summary>
    private static void TurnToward(Transform turned, Vector3 point)
    {
        Vector3 from = turned.Position;
        turned.LookAt(new Vector3(point.X, from.Y, point.Z));
    }
}
