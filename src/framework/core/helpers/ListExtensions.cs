/// <summary>Operations on any list, used across the kit and the game; a missing list is allowed everywhere.</summary>
public static class ListExtensions
{
    static RandomSource Random => RandomSource.Shared;

    public static T? GetRandom<T>(this IList<T>? list) =>
        list == null || list.Count == 0 ? default : list[Random.Range(0, list.Count)];

    /// <summary>
    /// Excludes by the index of the first item equal to exclude, so a later duplicate can still be
    /// drawn. If exclude is absent, IndexOf gives -1 and any item may come. A list of one gives the
    /// default, even when its item differs from exclude.
    /// </summary>
    public static T? GetRandomExcluding<T>(this IList<T>? list, T exclude)
    {
        if (list == null || list.Count < 2)
            return default;
        var excluded = list.IndexOf(exclude);
        return list[DrawUntil(list.Count, i => i != excluded)];
    }

    /// <summary>
    /// A negative index excludes nothing, and one past the end returns the first item without a
    /// draw.
    /// </summary>
    public static T? GetRandomExcluding<T>(this IList<T>? list, int excludeIndex)
    {
        if (list == null || list.Count < 2)
            return default;
        if (excludeIndex >= list.Count)
            return list[0];
        return list[DrawUntil(list.Count, i => i != excludeIndex)];
    }

    /// <summary>
    /// Tests each drawn item by value, so duplicates of an excluded item are rejected too. If all
    /// items are excluded, the draws run out and an excluded one is returned: with two items, after
    /// 200 draws.
    /// </summary>
    public static T? GetRandomExcluding<T>(this IList<T>? list, IList<T> exclude)
    {
        if (list == null || list.Count < 2)
            return default;
        return list[DrawUntil(list.Count, i => !exclude.Contains(list[i]))];
    }

    /// <summary>A random item among those that match.</summary>
    public static T? GetRandomExcluding<T>(this IList<T>? list, Predicate<T> match) => list.ZVWhere(match).GetRandom();

    // Draws uniform indices until one passes, at most 100 draws an item; the last draw stands either way.
    static int DrawUntil(int count, Func<int, bool> accept)
    {
        var index = 0;
        for (var i = 0; i < 100 * count; i++)
        {
            index = Random.Range(0, count);
            if (accept(index))
                break;
        }

        return index;
    }

    /// <summary>
    /// Walks the running sum until it reaches a draw between 0 and the total weight. With weights 1
    /// and 3 and a draw of 2.5, the sums 1 and 4 pick the second item. Weights beyond the end of
    /// the list still count in the total, so a draw in their share gives the default.
    /// </summary>
    public static T? GetRandomWithWeights<T>(this IList<T>? list, float[] weights)
    {
        if (list == null)
            return default;
        var r = Random.Range(0f, weights.Sum());
        var running = 0f;
        for (var i = 0; i < list.Count && i < weights.Length; i++)
        {
            running += weights[i];
            if (running >= r)
                return list[i];
        }

        return default;
    }

    public static bool CheckList<T>(this IList<T>? list) => list is { Count: > 0 };

    public static bool IsValidIndex<T>(this IList<T>? list, int index) => list != null && index >= 0 && index < list.Count;

    /// <summary>0 for a missing list or an index past the end; otherwise the index, negatives included.</summary>
    public static int WrapIndex<T>(this IList<T>? list, int index) => list == null || index >= list.Count ? 0 : index;

    /// <summary>
    /// The inner Math.Max keeps the upper bound at 0 for an empty list, since Math.Clamp throws
    /// when the maximum is below the minimum. The 0 returned then is not a valid index.
    /// </summary>
    public static int ClampIndex<T>(this IList<T>? list, int index) => list == null ? 0 : Math.Clamp(index, 0, Math.Max(0, list.Count - 1));

    /// <summary>
    /// No match also gives the default, so for value types a found 0 and no match look the same.
    /// </summary>
    public static T? ZVFindFirstOrDefault<T>(this IList<T>? list, Predicate<T> match)
    {
        if (list == null)
            return default;
        foreach (var item in list)
        {
            if (match(item))
                return item;
        }

        return default;
    }

    /// <summary>
    /// Returns a new list in source order, never null, so calls such as GetRandom can be chained on
    /// it.
    /// </summary>
    public static List<T> ZVWhere<T>(this IList<T>? list, Predicate<T> match)
    {
        var result = new List<T>();
        if (list == null)
            return result;
        foreach (var item in list)
        {
            if (match(item))
                result.Add(item);
        }

        return result;
    }

    public static T? LastItem<T>(this IList<T>? list) => list == null || list.Count == 0 ? default : list[^1];

    /// <summary>The last item, removing the first item equal to it; the default for a missing or empty list.</summary>
    public static T? Pop<T>(this IList<T>? list)
    {
        if (list == null || list.Count == 0)
            return default;
        var last = list[^1];
        // Remove searches from the front, so popping 1, 2, 1 returns 1 and leaves 2, 1.
        list.Remove(last);
        return last;
    }

    /// <summary>
    /// Returns the count after adding, so 0 can only mean a missing list.
    /// </summary>
    public static int Push<T>(this IList<T>? list, T item)
    {
        if (list == null)
            return 0;
        list.Add(item);
        return list.Count;
    }

    public static int Unshift<T>(this IList<T>? list, T item)
    {
        if (list == null)
            return 0;
        // Inserting at the front moves the existing items up by one, so indexes held by callers
        // shift.
        list.Insert(0, item);
        return list.Count;
    }

    public static void Shuffle<T>(this IList<T>? list)
    {
        if (list == null)
            return;
        for (var i = list.Count - 1; i >= 1; i--)
        {
            // The upper bound is exclusive, so i + 1 lets an item stay where it is; with i alone,
            // some orders could never come up.
            var j = Random.Range(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }

    public static IList<T>? Concatenate<T>(this IList<T>? list, IList<T>? listToAdd)
    {
        if (list == null || listToAdd == null)
            return list;
        // Iterates over a copy, so that a list can be appended to itself; adding to a List while
        // enumerating it throws.
        foreach (var item in listToAdd.ToArray())
            list.Add(item);
        return list;
    }

    /// <summary>
    /// Moves the items over, leaving listToAdd empty; if the target is missing, listToAdd keeps its
    /// items.
    /// </summary>
    public static void ConcatAndClear<T>(this IList<T>? list, IList<T>? listToAdd)
    {
        if (list == null || listToAdd == null)
            return;
        list.Concatenate(listToAdd);
        listToAdd.Clear();
    }

    /// <summary>
    /// The end is exclusive: 1 to 3 on a, b, c, d gives b, c. A range reaching past the end gives
    /// an empty list, not the part that fits, and start must not be negative.
    /// </summary>
    public static List<T> Split<T>(this IList<T>? list, int start, int end)
    {
        var result = new List<T>();
        if (list == null || list.Count < start || list.Count < end || end <= start)
            return result;
        for (var i = start; i < end; i++)
            result.Add(list[i]);
        return result;
    }

    public static void Fill<T>(this IList<T>? list, T item)
    {
        if (list == null)
            return;
        for (var i = 0; i < list.Count; i++)
            list[i] = item;
    }

    /// <summary>Sets the items from start to end, both included, stopping at the last item.</summary>
    public static void Fill<T>(this IList<T>? list, T item, int start, int end)
    {
        if (list == null || start > list.Count || end > list.Count)
            return;
        // The guard lets end equal the count, so the second condition is needed: on three items, 1
        // to 3 sets indexes 1 and 2.
        for (var i = Math.Max(0, start); i <= end && i < list.Count; i++)
            list[i] = item;
    }

    /// <summary>
    /// Keeps the first of equal items and the order of the rest. The seen list is searched for each
    /// item, so time can grow with the square of the length.
    /// </summary>
    public static void RemoveDuplicates<T>(this IList<T>? list)
    {
        if (list == null)
            return;
        var seen = new List<T>();
        for (var i = 0; i < list.Count;)
        {
            if (seen.Contains(list[i]))
            {
                // The next item moves into index i, so i must not advance here, or that item would
                // go unchecked.
                list.RemoveAt(i);
                continue;
            }

            seen.Add(list[i]);
            i++;
        }
    }

    /// <summary>
    /// False means either a missing list or an element already present.
    /// </summary>
    public static bool AddIfUnique<T>(this IList<T>? list, T element)
    {
        if (list == null || list.Contains(element))
            return false;
        list.Add(element);
        return true;
    }

    // Declared on List rather than IList, so that a call on an array keeps to the ordinary Contains.

    /// <summary>Whether some item equals the text, ordinally; false for a missing list.</summary>
    public static bool Contains(this List<string>? list, string? element)
    {
        if (list == null)
            return false;
        foreach (var item in list)
        {
            if (string.Equals(item, element, StringComparison.Ordinal))
                return true;
        }

        return false;
    }

    /// <summary>Whether some item is the very object; false for a missing list.</summary>
    public static bool Contains<T>(this List<T>? list, T element) where T : class
    {
        if (list == null)
            return false;
        foreach (var item in list)
        {
            if (ReferenceEquals(item, element))
                return true;
        }

        return false;
    }

    /// <summary>
    /// An empty list passes, while a single null or dead entry fails the whole list.
    /// </summary>
    public static bool AreAllItemsValid(this IList<SceneObject?>? list) => list != null && list.All(o => o is { IsAlive: true });

    public static void DestroyAllAndClear(this IList<SceneObject?>? list)
    {
        if (list == null)
            return;
        // Going from the end keeps the next index in range should destroying an object take it out
        // of this list.
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (list[i] is { IsAlive: true } obj)
                obj.Destroy();
        }

        list.Clear();
    }

    public static void DebugLog<T>(this IList<T>? list, int system, ZVCore.Debugging.Debugger.Colour colour)
    {
        if (list == null)
            return;
        foreach (var item in list)
            ZVCore.Debugging.Debugger.Log(item?.ToString() ?? "null", system, colour);
    }
}
