namespace Core;

/// <summary>Lends out empty lists. A list must be released once at most.</summary>
public static class ListPool<T>
{
    // Keeps a large list from being tied up by a small request.
    private const int MaxOversize = 4;

    private static readonly List<List<T>> _poolList = [];

    public static List<T> Get(int capacity)
    {
        for (int i = 0; i < _poolList.Count; i++)
        {
            var list = _poolList[i];
            if (list.Capacity < capacity || list.Capacity > capacity * MaxOversize)
                continue;

            _poolList[i] = _poolList[^1];
            _poolList.RemoveAt(_poolList.Count - 1);
            return list;
        }
        return new List<T>(capacity);
    }

    public static void Release(List<T> list)
    {
        list.Clear();
        _poolList.Add(list);
    }
}
