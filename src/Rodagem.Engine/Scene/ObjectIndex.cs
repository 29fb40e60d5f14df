namespace Rodagem.Engine;

/// <summary>
/// Live objects by name and by tag, each list in creation order. Renaming and retagging move an object between
/// lists at once, so that names used as state marks are found the same frame.
/// </summary>
internal sealed class ObjectIndex
{
    readonly Dictionary<string, List<GameObject>> byName = new(StringComparer.Ordinal);
    readonly Dictionary<string, List<GameObject>> byTag = new(StringComparer.Ordinal);

    public void Add(GameObject go)
    {
        Insert(byName, go.name, go);
        Insert(byTag, go.tag, go);
    }

    public void Remove(GameObject go)
    {
        Delete(byName, go.name, go);
        Delete(byTag, go.tag, go);
    }

    public void Rename(GameObject go, string oldName, string newName)
    {
        Delete(byName, oldName, go);
        Insert(byName, newName, go);
    }

    public void Retag(GameObject go, string oldTag, string newTag)
    {
        Delete(byTag, oldTag, go);
        Insert(byTag, newTag, go);
    }

    public GameObject? FindByName(string name) => FirstActive(byName, name);
    public GameObject? FindByTag(string tag) => FirstActive(byTag, tag);

    public void AllWithTag(string tag, List<GameObject> results)
    {
        results.Clear();
        if (!byTag.TryGetValue(tag, out var list)) return;
        for (int i = 0; i < list.Count; i++)
            if (list[i].activeInHierarchy) results.Add(list[i]);
    }

    public int CountWithTag(string tag)
    {
        if (!byTag.TryGetValue(tag, out var list)) return 0;
        int n = 0;
        for (int i = 0; i < list.Count; i++)
            if (list[i].activeInHierarchy) n++;
        return n;
    }

    static GameObject? FirstActive(Dictionary<string, List<GameObject>> map, string key)
    {
        if (!map.TryGetValue(key, out var list)) return null;
        for (int i = 0; i < list.Count; i++)
            if (list[i].activeInHierarchy) return list[i];
        return null;
    }

    static void Insert(Dictionary<string, List<GameObject>> map, string key, GameObject go)
    {
        if (!map.TryGetValue(key, out var list))
        {
            list = new List<GameObject>(4);
            map[key] = list;
        }
        // Usually the newest object: append; otherwise keep creation order.
        int i = list.Count;
        while (i > 0 && list[i - 1].InstanceId > go.InstanceId) i--;
        list.Insert(i, go);
    }

    /// <summary>
    /// Takes an object out of its list, found by its creation id: the list is in creation order, and the untagged
    /// list holds nearly every object of a scene, which a search from the front compared one by one.
    /// </summary>
    static void Delete(Dictionary<string, List<GameObject>> map, string key, GameObject go)
    {
        if (!map.TryGetValue(key, out var list)) return;
        int lo = 0, hi = list.Count - 1;
        while (lo <= hi)
        {
            int mid = (lo + hi) >>> 1;
            long id = list[mid].InstanceId;
            if (id == go.InstanceId)
            {
                if (ReferenceEquals(list[mid], go)) list.RemoveAt(mid);
                return;
            }
            if (id < go.InstanceId) lo = mid + 1;
            else hi = mid - 1;
        }
    }
}
