/// <summary>A list helper of the game's own.</summary>
public static class ProjectListExtensions
{
    /// <summary>-1 for an empty list, else a uniformly drawn index.</summary>
    public static int GetRandomIndex<T>(this IReadOnlyList<T> list, RandomSource random) =>
        list.Count == 0 ? -1 : random.Range(0, list.Count);
}
