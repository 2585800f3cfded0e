/// <summary>
/// Turns the weapon and the stations into numbers: the player's power, the potential power of a perfect round, the
/// opponent's power and the adaptive offset that follows wins and losses.
/// </summary>
/// <remarks>
/// All the arithmetic is single precision, the division first, rounding halves to even: C(30 % of 50) is 16 in
/// floats, and stored offsets rely on that.
/// </remarks>
public static partial class PowerCalculator
{
    /// <summary>R(x): the nearest integer, a half to the even neighbour.</summary>
    public static int Round(float x) => (int)MathF.Round(x, MidpointRounding.ToEven);

    /// <summary>C(x): the next integer up.</summary>
    public static int Ceil(float x) => (int)MathF.Ceiling(x);

    /// <summary>p percent of a power, as (p / 100) × power in floats.</summary>
    public static float Percent(int percent, int power) => percent / 100f * power;

    /// <summary>A station's budget: R(fraction × weapon power).</summary>
    public static int Budget(float fraction, int weaponPower) => Round(fraction * weaponPower);

    /// <summary>The opponent's power for potential P and offset O; a random spread of -c to c-1 after the first level.</summary>
    public static int OpponentPower(int potential, int offset, int level, int variancePercent, RandomSource random)
    {
        if (level <= 0)
            return potential - offset;
        var c = Round(Percent(variancePercent, potential));
        var spread = c == 0 ? 0 : random.Range(-c, c);
        return potential - offset + spread;
    }

    /// <summary>The offset after a round: down by the win share, up by the loss share, the lower bound tested first.</summary>
    public static int AdjustedOffset(int offset, bool playerWon, int potential, int winPercent, int losePercent, int minPercent, int maxPercent)
    {
        var moved = playerWon
            ? offset - Round(Percent(winPercent, potential))
            : offset + Round(Percent(losePercent, potential));
        var low = Round(Percent(minPercent, potential));
        var high = Round(Percent(maxPercent, potential));
        if (moved < low)
            return low;
        if (moved > high)
            return high;
        return moved;
    }

    /// <summary>The rematch bonus: C(percent of the potential power).</summary>
    public static int RematchBonus(int percent, int potential) => Ceil(Percent(percent, potential));

    /// <summary>Adds an award to the player's power and tells the power display.</summary>
    public static void UpdatePlayerPower(int incrementAmount)
    {
        GameData.s_playerPower += incrementAmount;
        GameplayEvents.SendPlayerWeaponPowerIncremented(incrementAmount);
    }
}
