/// <summary>Brings a level number past the end of the server's list back inside it.</summary>
public static class LevelLoop
{
    /// <summary>
    /// The index into a list of <paramref name="count"/> levels: a level at or past the end steps back by the buffer,
    /// never below 0. An empty list gives -1; a buffer below 1 counts as 1 and a negative level as 0, so that the
    /// stepping always ends.
    /// </summary>
    public static int Resolve(int count, int level, int buffer)
    {
        if (count <= 0)
            return -1;
        if (buffer < 1)
            buffer = 1;
        if (level < 0)
            level = 0;
        if (level < count)
            return level;

        // The same as subtracting the buffer step by step, without the loop.
        var steps = (level - count) / buffer + 1;
        var result = level - steps * buffer;
        return result < 0 ? 0 : result;
    }
}
