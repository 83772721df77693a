using System.Numerics;

namespace Cubefront.Engine;

/// <summary>The colliders and bodies of one engine: the physics step, ray casts and trigger events.</summary>
internal sealed class PhysicsWorld
{
    private readonly List<Collider> colliders = new();
    private readonly List<Rigidbody> bodies = new();
    // Room for more overlaps than a game with its bots and their dropped guns has at once, so that
    // a crowd over the guns does not grow the sets in the middle of play.
    private const int ExpectedOverlaps = 128;

    private readonly HashSet<(Collider Body, Collider Trigger)> overlapping = new(ExpectedOverlaps);
    private readonly List<(Collider Body, Collider Trigger)> scratch = new(ExpectedOverlaps);
    private readonly List<(Collider Body, Collider Trigger)> ended = new(ExpectedOverlaps);

    public IReadOnlyList<Collider> Colliders => colliders;

    public void Add(Collider collider)
    {
        if (!colliders.Contains(collider)) colliders.Add(collider);
    }

    public void Add(Rigidbody body)
    {
        if (!bodies.Contains(body)) bodies.Add(body);
    }

    public void Remove(Collider collider)
    {
        colliders.Remove(collider);
        // Through the spare list rather than a filter, which would capture the collider in a new closure.
        ended.Clear();
        foreach (var pair in overlapping)
            if (pair.Body == collider || pair.Trigger == collider)
                ended.Add(pair);
        foreach (var pair in ended)
            overlapping.Remove(pair);
        ended.Clear();
    }

    public void Remove(Rigidbody body) => bodies.Remove(body);

    /// <summary>Moves every body by its velocity over one step.</summary>
    public void Integrate(float step)
    {
        foreach (var body in bodies)
        {
            if (body.IsKinematic || !body.GameObject.ActiveInHierarchy || body.Velocity == Vector3.Zero) continue;
            body.Transform.Position += body.Velocity * step;
        }
    }

    /// <summary>Sends enter and exit events for bodies' colliders that began or stopped overlapping a trigger.</summary>
    public void UpdateTriggers()
    {
        scratch.Clear();
        foreach (var body in bodies)
        {
            if (!body.GameObject.ActiveInHierarchy) continue;
            // By index: enumerating the read-only list would box an enumerator per body per step.
            var components = body.GameObject.Components;
            for (int c = 0; c < components.Count; c++)
            {
                if (components[c] is not Collider own || !own.Participates) continue;
                var (min, max) = own.WorldBounds;
                foreach (var trigger in colliders)
                {
                    if (!trigger.IsTrigger || trigger == own || !trigger.Participates) continue;
                    if (trigger.GameObject == body.GameObject) continue;
                    var (tMin, tMax) = trigger.WorldBounds;
                    if (Overlaps(min, max, tMin, tMax)) scratch.Add((own, trigger));
                }
            }
        }
        foreach (var pair in scratch)
            if (overlapping.Add(pair))
                Notify(pair, enter: true);
        if (overlapping.Count == scratch.Count) return;
        ended.Clear();
        foreach (var pair in overlapping)
            if (!scratch.Contains(pair))
                ended.Add(pair);
        foreach (var pair in ended)
        {
            overlapping.Remove(pair);
            Notify(pair, enter: false);
        }
        ended.Clear();
    }

    public bool Raycast(Ray ray, float maxDistance, int layerMask, out RaycastHit hit)
    {
        hit = default;
        if (ray.Direction.LengthSquared() == 0) return false;
        var direction = Vector3.Normalize(ray.Direction);
        float best = maxDistance;
        Collider? nearest = null;
        foreach (var collider in colliders)
        {
            if (collider.IsTrigger || !collider.Participates) continue;
            if ((layerMask & (1 << collider.GameObject.Layer)) == 0) continue;
            var (min, max) = collider.WorldBounds;
            if (IntersectBox(ray.Origin, direction, min, max, out float distance) && distance <= best)
            {
                best = distance;
                nearest = collider;
            }
        }
        if (nearest is null) return false;
        hit = new RaycastHit(nearest, ray.Origin + direction * best, best);
        return true;
    }

    /// <summary>Both sides of the pair hear of it. Bodies that come and go past guns on the ground do so in play, so this allocates nothing.</summary>
    private static void Notify((Collider Body, Collider Trigger) pair, bool enter)
    {
        Tell(pair.Body, pair.Trigger, enter);
        Tell(pair.Trigger, pair.Body, enter);
    }

    private static void Tell(Collider receiver, Collider other, bool enter)
    {
        if (!receiver.IsAttached || receiver.GameObject.IsDestroyed) return;
        var components = receiver.GameObject.Components;
        // By index: a receiver may add components, which come after the ones that heard it.
        int count = components.Count;
        for (int i = 0; i < count && i < components.Count; i++)
        {
            if (components[i] is not Behaviour behaviour || !behaviour.IsActiveAndEnabled) continue;
            try
            {
                if (enter) behaviour.OnTriggerEnter(other);
                else behaviour.OnTriggerExit(other);
            }
            catch (Exception e)
            {
                Log.Error($"Exception in {behaviour}.{(enter ? nameof(Behaviour.OnTriggerEnter) : nameof(Behaviour.OnTriggerExit))}: {e}");
            }
        }
    }

    private static bool Overlaps(Vector3 aMin, Vector3 aMax, Vector3 bMin, Vector3 bMax) =>
        aMin.X < bMax.X && aMax.X > bMin.X && aMin.Y < bMax.Y && aMax.Y > bMin.Y && aMin.Z < bMax.Z && aMax.Z > bMin.Z;

    /// <summary>Slab test; a ray starting inside the box hits it at distance 0.</summary>
    private static bool IntersectBox(Vector3 origin, Vector3 direction, Vector3 min, Vector3 max, out float distance)
    {
        float tMin = 0, tMax = float.PositiveInfinity;
        for (int axis = 0; axis < 3; axis++)
        {
            float o = origin[axis], d = direction[axis], lo = min[axis], hi = max[axis];
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < lo || o > hi) { distance = 0; return false; }
                continue;
            }
            float t1 = (lo - o) / d, t2 = (hi - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            tMin = MathF.Max(tMin, t1);
            tMax = MathF.Min(tMax, t2);
            if (tMin > tMax) { distance = 0; return false; }
        }
        distance = tMin;
        return true;
    }
}
