using System.Numerics;
using Cubefront.Engine;

namespace Cubefront.Game.Controls;

public sealed partial class AABBController
{
    /// <summary>
    /// One physics step: bound the look, work out the local velocity (sideways, vertical,
    /// forward) from the flags and the cells under the probes, and hand it to the rigid body.
    /// The step-up is the one move made on the position directly.
    /// </summary>
    public void Step()
    {
        if (world is null) return;
        bool isPlayer = GameObject.Tag == PlayerTag;
        // The player waits where the scene put it until the map is known; bots are not held.
        if (isPlayer && !world.Cache.Started) return;

        if (YRot < -90) YRot = -90;
        else if (YRot > 90) YRot = 90;
        if (XRot < -180) XRot += 360;
        if (XRot >= 180) XRot -= 360;

        Quaternion heading = Rotation.Euler(0, XRot, 0);
        if (isPlayer && SideBoxes is { } sides) sides.Transform.Rotation = heading;

        float v = Flying ? 0 : -Gravity;
        if (jumpAmount > 0)
        {
            if ((Clock.Now - lastJump).TotalMilliseconds > jumpDuration)
            {
                jumpAmount = 0;
            }
            else
            {
                jumpAmount -= 0.5f;
                v = jumpAmount;
            }
        }

        float f = 0;
        GameObject? frontProbe = null;
        if (MOVING_FORWARDS)
        {
            f = moveSpeed;
            frontProbe = BoundingBox_North;
        }
        else if (MOVING_BACKWARDS)
        {
            f = -moveSpeed;
            frontProbe = BoundingBox_South;
        }
        if (frontProbe is not null)
        {
            Vector3 low = ProbeCell(frontProbe);
            bool lowSolid = IsSolid(low);
            bool highSolid = IsSolid(low + Vector3.UnitY);
            if (lowSolid && !highSolid && !IsSolid(low + 2 * Vector3.UnitY))
                Transform.Position += new Vector3(0, ClimbAmount, 0);
            else if (lowSolid || highSolid)
                f = 0;
        }

        float s = 0;
        GameObject? sideProbe = null;
        if (MOVING_LEFT)
        {
            s = -moveSpeed;
            sideProbe = BoundingBox_West;
        }
        else if (MOVING_RIGHT)
        {
            s = moveSpeed;
            sideProbe = BoundingBox_East;
        }
        if (sideProbe is not null)
        {
            Vector3 cell = ProbeCell(sideProbe);
            if (IsSolid(cell) || IsSolid(cell + Vector3.UnitY)) s = 0;
        }

        if (Flying)
        {
            if (MOVING_UP) v += moveSpeed;
            if (MOVING_DOWN) v -= moveSpeed;
        }

        if (v < 0 && BoundingBox_Bottom is { } bottom && IsSolid(ProbeCell(bottom))) v = 0;

        var local = new Vector3(s, v, f);
        Vector3 velocity;
        if (isPlayer)
            velocity = local.LengthSquared() > 0 ? Vector3.Transform(local, heading) : Vector3.Zero;
        else
            velocity = Vector3.Transform(local, SideBoxes is { } own ? own.Transform.Rotation : Transform.Rotation);
        if (body is not null) body.Velocity = velocity;
    }

    /// <summary>
    /// The cell holding the probe, each coordinate rounded down: the first cell of a one-deep
    /// walk from the probe along any axis, found without walking.
    /// </summary>
    private static Vector3 ProbeCell(GameObject probe)
    {
        Vector3 p = probe.Transform.Position;
        return new Vector3(MathF.Floor(p.X), MathF.Floor(p.Y), MathF.Floor(p.Z));
    }
}
