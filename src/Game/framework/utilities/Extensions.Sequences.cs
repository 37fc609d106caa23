namespace Core;

/// <summary>The game's general extension methods, in files by subject.</summary>
public static partial class Extensions
{
    public static void ForEach<T>(this IEnumerable<T> enumeration, Action<T> action)
    {
        foreach (var item in enumeration)
            action(item);
    }

    public static int IndexOf<T>(this IEnumerable<T> collection, T searchItem)
    {
        int index = 0;
        foreach (var item in collection)
        {
            if (EqualityComparer<T>.Default.Equals(item, searchItem))
                return index;
            index++;
        }
        return -1;
    }

    public static bool In<T>(this T item, params T[] items)
    {
        ArgumentNullException.ThrowIfNull(items);
        return Array.IndexOf(items, item) >= 0;
    }

    /// <summary>Shuffles in place.</summary>
    /// <param name="useEngineRandom">
    /// Draws every swap from the run's stream. Otherwise the shuffle has a generator of its own, seeded from
    /// that stream so that a run still replays.
    /// </param>
    public static List<T> Shuffle<T>(this List<T> list, bool useEngineRandom = false)
    {
        ShuffleItems(list, useEngineRandom);
        return list;
    }

    /// <inheritdoc cref="Shuffle{T}(List{T}, bool)"/>
    public static T[] Shuffle<T>(this T[] list, bool useEngineRandom = false)
    {
        ShuffleItems(list, useEngineRandom);
        return list;
    }

    private static void ShuffleItems<T>(IList<T> list, bool useEngineRandom)
    {
        if (list.Count < 2)
            return;

        var generator = useEngineRandom ? null : new Random(Rand.Range(0, int.MaxValue));
        for (int n = list.Count; n > 1; n--)
        {
            int k = generator?.Next(n) ?? Rand.Range(0, n);
            (list[k], list[n - 1]) = (list[n - 1], list[k]);
        }
    }
}
