/*
 * Checks how longs and booleans are kept in a store that has no such types: a long as text, a
 * boolean as an integer. Some cases write to the fixture's store directly, to give the readers
 * values their own setters would not write.
 */
namespace Vorlic.Gameplay.Tests.Kit;

public sealed class PlayerPrefsExtensionTests : IDisposable
{
    readonly KitFixture m_kit = new();

    public void Dispose() => m_kit.Dispose();

    /// <summary>
    /// A missing or empty entry gives the default 7, but text that is no number gives 0, not the
    /// default. The last case lies beyond the range of an int.
    /// </summary>
    [Theory]
    [InlineData(null, 7L)]
    [InlineData("", 7L)]
    [InlineData("letters", 0L)]
    [InlineData("-5", -5L)]
    [InlineData("9000000000", 9000000000L)]
    public void Long_values_read_from_their_text(string? stored, long expected)
    {
        if (stored != null)
            m_kit.Store.SetString("k", stored);
        Assert.Equal(expected, PlayerPrefsExtension.GetLong("k", 7));
    }

    [Fact]
    public void Longs_and_booleans_go_round_and_only_1_reads_true()
    {
        PlayerPrefsExtension.SetLong("k", -5);
        Assert.Equal(-5, PlayerPrefsExtension.GetLong("k"));
        PlayerPrefsExtension.SetBool("b", true);
        Assert.True(PlayerPrefsExtension.GetBool("b"));
        // A stored 2 reads false even with a default of true: the default counts only when the key
        // is missing.
        m_kit.Store.SetInt("b", 2);
        Assert.False(PlayerPrefsExtension.GetBool("b", true));
        Assert.True(PlayerPrefsExtension.GetBool("missing", true));
    }
}
