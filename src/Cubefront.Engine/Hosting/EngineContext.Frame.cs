namespace Cubefront.Engine;

internal sealed partial class EngineContext
{
    /// <summary>Step 2: Start for every behaviour that is ready and has not started, in creation order.</summary>
    public void RunStarts()
    {
        if (awaitingStart.Count == 0) return;
        // Behaviours made by a Start run theirs in the next frame.
        int count = awaitingStart.Count;
        bool anyStarted = false;
        for (int i = 0; i < count; i++)
        {
            var behaviour = awaitingStart[i];
            // An object destroyed as it was made (a duplicate that removes itself) never starts.
            if (behaviour.GameObject.IsDestroyed || behaviour.GameObject.IsDestroyPending) { anyStarted = true; continue; }
            if (!behaviour.HasAwoken || !behaviour.IsActiveAndEnabled) continue;
            behaviour.HasStarted = true;
            anyStarted = true;
            RunGuarded(behaviour, nameof(Behaviour.Start), static b => b.Start());
        }
        if (anyStarted) awaitingStart.RemoveAll(b => b.HasStarted || b.GameObject.IsDestroyed || b.GameObject.IsDestroyPending);
    }

    /// <summary>Step 3: one FixedUpdate pass over the started behaviours.</summary>
    public void RunFixedUpdates()
    {
        int count = fixedUpdaters.Count;
        for (int i = 0; i < count; i++)
        {
            var behaviour = fixedUpdaters[i];
            if (!behaviour.HasStarted || !behaviour.IsActiveAndEnabled) continue;
            try
            {
                behaviour.FixedUpdate();
            }
            catch (Exception e)
            {
                Log.Error($"Exception in {behaviour}.FixedUpdate: {e}");
            }
        }
    }

    /// <summary>Step 5: one Update pass over the started behaviours.</summary>
    public void RunUpdates()
    {
        int count = updaters.Count;
        for (int i = 0; i < count; i++)
        {
            var behaviour = updaters[i];
            if (!behaviour.HasStarted || !behaviour.IsActiveAndEnabled) continue;
            try
            {
                behaviour.Update();
            }
            catch (Exception e)
            {
                Log.Error($"Exception in {behaviour}.Update: {e}");
            }
        }
    }

    /// <summary>Step 7: removes destroyed objects, then builds a scene that was asked for.</summary>
    public void FinishFrame()
    {
        RemoveDestroyed();
        if (PendingScene is { } scene)
        {
            PendingScene = null;
            LoadSceneNow(scene);
        }
    }

    public void NotifyPause(bool paused)
    {
        foreach (var behaviour in behaviours.ToArray())
            if (behaviour.HasAwoken && behaviour.IsActiveAndEnabled)
                RunGuarded(behaviour, nameof(Behaviour.OnApplicationPause), () => behaviour.OnApplicationPause(paused));
    }

    public void NotifyQuit()
    {
        foreach (var behaviour in behaviours.ToArray())
            if (behaviour.HasAwoken && !behaviour.GameObject.IsDestroyed)
                RunGuarded(behaviour, nameof(Behaviour.OnApplicationQuit), behaviour.OnApplicationQuit);
    }

    private void RemoveDestroyed()
    {
        if (destroyQueue.Count == 0) return;
        // Destroying can queue more objects (an OnDestroy that destroys another); take them too.
        for (int i = 0; i < destroyQueue.Count; i++)
            DestroyTree(destroyQueue[i]);
        destroyQueue.Clear();
        Compact();
    }

    private void DestroyTree(GameObject target)
    {
        if (target.IsDestroyed) return;
        // Each child leaves the list as it is destroyed; by index, so that no copy of the list is made.
        var children = target.Transform.Children;
        for (int i = 0; i < children.Count;)
        {
            var child = children[i];
            DestroyTree(child.GameObject);
            if (i < children.Count && children[i] == child) i++;
        }
        target.IsDestroyed = true;
        ObjectsDestroyed++;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
            components[i].OnRemoved();
        target.Transform.Parent?.DetachChild(target.Transform);
    }

    private void Compact()
    {
        objects.RemoveAll(o => o.IsDestroyed);
        CompactTags();
        behaviours.RemoveAll(IsGone);
        updaters.RemoveAll(IsGone);
        fixedUpdaters.RemoveAll(IsGone);
        awaitingStart.RemoveAll(IsGone);
        foreach (System.Collections.IList list in tracked.Values)
            for (int i = list.Count - 1; i >= 0; i--)
                if (list[i] is Component { IsAttached: true, GameObject.IsDestroyed: true })
                    list.RemoveAt(i);
    }

    private static bool IsGone(Behaviour behaviour) => behaviour.GameObject.IsDestroyed;

    private void LoadSceneNow(string name)
    {
        if (!Scenes.TryGet(name, out var build))
        {
            Log.Error($"Unknown scene \"{name}\"");
            return;
        }
        foreach (var gameObject in objects.ToArray())
            if (gameObject.Transform.Parent is null && !gameObject.KeptAcrossScenes)
                RequestDestroy(gameObject);
        RemoveDestroyed();
        ActiveScene = name;
        Log.Info($"Loading scene \"{name}\"");
        try
        {
            build();
        }
        catch (Exception e)
        {
            Log.Error($"Building scene \"{name}\" failed: {e}");
        }
    }
}
