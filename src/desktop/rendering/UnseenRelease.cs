namespace Vorlic.Desktop.Rendering;

/// <summary>
/// The one rule by which the card's copies are let go: looked over once a second, a copy that nothing has drawn or
/// shown for more than three seconds goes, since what a scene made (cut pieces, portraits, showcase targets) would
/// otherwise pile up on the card.
/// </summary>
public static class UnseenRelease
{
    /// <summary>Frames a copy may go unseen before it is let go.</summary>
    public const int KeepFrames = 180;

    const int CheckEvery = 60;

    /// <summary>Whether the copies are looked over on this frame.</summary>
    public static bool IsCheckFrame(int frame) => frame % CheckEvery == 0;

    /// <summary>
    /// Releases and removes every entry last used more than <see cref="KeepFrames"/> before <paramref name="frame"/>;
    /// <paramref name="scratch"/> is an empty list kept by the caller, so that a look over makes no garbage.
    /// </summary>
    public static void Drop<TKey, TValue>(Dictionary<TKey, TValue> held, List<TKey> scratch, int frame, Func<TValue, int> lastUsed, Action<TValue> release)
        where TKey : notnull
    {
        foreach (var (key, value) in held)
        {
            if (frame - lastUsed(value) > KeepFrames)
                scratch.Add(key);
        }

        foreach (var key in scratch)
        {
            release(held[key]);
            held.Remove(key);
        }

        scratch.Clear();
    }
}
