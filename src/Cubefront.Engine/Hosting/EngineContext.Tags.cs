namespace Cubefront.Engine;

internal sealed partial class EngineContext
{
    // Tagged objects by tag, each list in creation order. Untagged objects are not indexed: a
    // search for them is never asked for, and they are most of the scene.
    private readonly Dictionary<string, List<GameObject>> tagged = new(StringComparer.Ordinal);

    public void Retag(GameObject gameObject, string oldTag, string newTag)
    {
        if (oldTag != GameObject.Untagged && tagged.TryGetValue(oldTag, out var oldList))
            oldList.Remove(gameObject);
        if (newTag == GameObject.Untagged) return;
        if (!tagged.TryGetValue(newTag, out var list))
        {
            list = new List<GameObject>();
            tagged[newTag] = list;
        }
        // Most objects are tagged as they are made, so the new one usually goes at the end.
        long order = gameObject.Transform.Sequence;
        int at = list.Count;
        while (at > 0 && list[at - 1].Transform.Sequence > order) at--;
        list.Insert(at, gameObject);
    }

    public GameObject? FindWithTag(string tag)
    {
        if (!tagged.TryGetValue(tag, out var list)) return null;
        foreach (var gameObject in list)
            if (IsFindable(gameObject))
                return gameObject;
        return null;
    }

    public GameObject[] FindAllWithTag(string tag)
    {
        var found = new List<GameObject>();
        FindAllWithTag(tag, found);
        return found.ToArray();
    }

    public int FindAllWithTag(string tag, List<GameObject> results)
    {
        results.Clear();
        if (!tagged.TryGetValue(tag, out var list)) return 0;
        foreach (var gameObject in list)
            if (IsFindable(gameObject))
                results.Add(gameObject);
        return results.Count;
    }

    private void CompactTags()
    {
        foreach (var list in tagged.Values)
            list.RemoveAll(static o => o.IsDestroyed);
    }
}
