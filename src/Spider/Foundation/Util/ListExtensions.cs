using Engine.Diagnostics;

namespace Spider.Foundation.Util;

public static class ListExtensions
{
    /// <summary>A uniformly chosen element; the default value (logged) for an empty list.</summary>
    public static T? RandomItem<T>(this IList<T> list)
    {
        if (list.Count == 0)
        {
            Log.Error($"RandomItem of an empty list of {typeof(T).Name}; giving the default");
            return default;
        }

        return list[Random.Shared.Next(list.Count)];
    }

    /// <summary>Appends every element of the first list to the second, in order; returns the second.</summary>
    public static TList AppendAll<T, TList>(this IList<T> first, TList second)
        where TList : IList<T>
    {
        // Counted up front so appending a list to itself doubles it instead of never ending.
        var count = first.Count;
        for (var i = 0; i < count; i++)
        {
            second.Add(first[i]);
        }

        return second;
    }

    /// <summary>Reorders the list in place, every order equally likely; returns the same list.</summary>
    public static IList<T> Shuffle<T>(this IList<T> list)
    {
        // Fisher-Yates: a sort with a random comparison is biased and may throw on an inconsistent comparer.
        for (var i = list.Count - 1; i > 0; i--)
        {
            var j = Random.Shared.Next(i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }

        return list;
    }
}
