namespace Game.Framework;

/// <summary>Shuffles and random picks on the game's random source.</summary>
public static class MathHelper
{
    private static int Next(int maxExclusive) => GameRuntime.Host.Random.Range(0, maxExclusive);

    /// <summary>Shuffles in place; every order is equally likely (Fisher-Yates).</summary>
    public static void RandomSort<T>(IList<T> list)
    {
        for (var i = list.Count - 1; i > 0; i--)
            ExchangeList(list, i, Next(i + 1));
    }

    /// <summary>A uniformly drawn element (removed when <paramref name="isRemove"/>); the default for an empty list.</summary>
    public static T? RandomFromList<T>(IList<T> list, bool isRemove)
    {
        if (list.Count == 0)
            return default;
        var index = Next(list.Count);
        var item = list[index];
        if (isRemove)
            list.RemoveAt(index);
        return item;
    }

    public static void ExchangeArray<T>(T[] array, int index1, int index2) =>
        (array[index1], array[index2]) = (array[index2], array[index1]);

    public static void ExchangeList<T>(IList<T> list, int index1, int index2) =>
        (list[index1], list[index2]) = (list[index2], list[index1]);

    /// <summary>
    /// <paramref name="count"/> distinct numbers from [0, <paramref name="max"/>) in ascending order, or all of
    /// them when <paramref name="count"/> is max or more; each subset is equally likely.
    /// </summary>
    public static List<int> GetUniqueRandom(int max, int count)
    {
        var chosen = new List<int>();
        var take = Math.Min(Math.Max(count, 0), Math.Max(max, 0));
        for (var i = 0; i < take; i++)
        {
            // The j-th number not yet chosen, counted in ascending order.
            var j = Next(max - i);
            foreach (var c in chosen)
            {
                if (c <= j)
                    j++;
            }

            chosen.Add(j);
            chosen.Sort();
        }

        return chosen;
    }
}
