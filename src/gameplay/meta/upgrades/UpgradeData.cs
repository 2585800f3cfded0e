using System.Globalization;

namespace ZVGameplay;

/// <summary>
/// The tuning of one upgrade: its price and benefit curves over the level, its cap and decay, its texts and the
/// button's video-offer rules. Made by hand or from a settings record.
/// </summary>
[Serializable]
public sealed class UpgradeData
{
    /// <summary>The price text, with "{0}" for the written price, or a localisation key.</summary>
    public string? m_costFormat = "${0}";

    /// <summary>The benefit text, with "{0}" for the benefit, or a localisation key.</summary>
    public string? m_benefitFormat = "{0}s";

    public string? m_name = "override me";
    public UpgradeCost m_cost = new();
    public UpgradeValue m_value = new();
    public UpgradeLevelCap m_levelCap = new();
    public UpgradeDecayData? m_decayData;
    public bool m_freeUpgradeAfterUpgrading;

    /// <summary>The button's place among its siblings; negative leaves it where it is.</summary>
    public int m_order = -1;

    /// <summary>The price of the next level when at <paramref name="level"/>.</summary>
    public long GetCost(int level)
    {
        if (m_cost.manualEntry is { Length: > 0 } table)
            return (long)table[Math.Min(level, table.Length - 1)];
        if (m_cost.exponential)
            return (long)(MathF.Pow(m_cost.increaseValue, level) * m_cost.initialValue);
        if (m_cost.quadratic)
        {
            float square = (int)((float)level * level);
            return (long)(square * m_cost.increaseValue + m_cost.initialValue);
        }

        // The linear step is a whole number of coins, the nearest with halves to the even neighbour.
        long step = (long)Math.Round(m_cost.increaseValue, MidpointRounding.ToEven);
        return m_cost.initialValue + step * level;
    }

    /// <summary>The benefit at <paramref name="level"/>; <paramref name="capped"/> applies an internal cap.</summary>
    public float GetValue(int level, bool capped)
    {
        if (capped && m_levelCap.isCapped && m_levelCap.cappedInternal)
            level = Math.Min(level, m_levelCap.maxLevel);
        if (m_value.manualEntry is { Length: > 0 } table)
            return table[Math.Min(level, table.Length - 1)];
        if (m_value.exponential)
            return m_value.initialValue * MathF.Pow(m_value.increaseValue, level);
        if (m_value.quadratic)
            return m_value.initialValue + m_value.increaseValue * (int)((float)level * level);
        return m_value.initialValue + m_value.increaseValue * level;
    }

    /// <summary>True when purchases stop at this level; an internal cap never stops them.</summary>
    public bool IsAtLevelCap(int level) => m_levelCap.isCapped && level >= m_levelCap.maxLevel && !m_levelCap.cappedInternal;

    public string GetCostFormatted(int level, string formatOption)
    {
        var price = GetCost(level).ToString(formatOption, CultureInfo.CurrentCulture);
        var format = m_costFormat ?? "{0}";
        return Localised ? Zorvan.GetLocalisedText(format, price) : format.Replace("{0}", price, StringComparison.Ordinal);
    }

    /// <summary>The benefit text at the level, uncapped and without decay.</summary>
    public string GetValueFormatted(int level)
    {
        object value = GetValue(level, false);
        var format = m_benefitFormat ?? "{0}";
        if (Localised)
            return Zorvan.GetLocalisedText(format, value);
        try
        {
            return string.Format(CultureInfo.CurrentCulture, format, value);
        }
        catch (FormatException)
        {
            // A format that does not fit shows as it stands rather than losing the label.
            return format;
        }
    }

    public string GetName() => Localised ? Zorvan.GetLocalisedText(m_name ?? "") : m_name ?? "";

    public int GetOrder() => m_order;

    public bool GetFreeUpgradeAfterUpgrading() => m_freeUpgradeAfterUpgrading;

    public string GetRewardAdLocation() => m_cost.videoRewardAdLocation;

    public bool GetAdPersists() => m_cost.adPersistsWhenIgnored;

    public int GetGamesPlayedThisBootForVideoReward() => m_cost.gamesPlayedThisBootBeforeAdsOffered;

    public int GetAttemptsWhilstAvailableBeforeUpgradeHint() => m_cost.attemptsWhilstAvailableBeforeUpgradeHint;

    public int GetFreeUpgradeAfterUpgradingChance() => m_cost.freeUpgradeAfterUpgradingChance;

    public bool GetForceUpgradeOnHint() => m_cost.forceUpgradeOnHint;

    public int GetNumberOfUpgradesUnaffordableBeforeFreeOffer() => m_cost.numberOfUpgradesUnaffordableBeforeFreeOffer;

    public float GetDecayMin() => Decay.minValue;

    public float GetDecayMax() => Decay.maxValue;

    public float GetDecayValue() => Decay.decay;

    public bool CanDecay() => m_decayData is { enabled: true };

    public void SetUpgradeCostObject(UpgradeCost cost) => m_cost = cost;

    public void SetUpgradeValueObject(UpgradeValue value) => m_value = value;

    public void SetUpgradeLevelCapObject(UpgradeLevelCap levelCap) => m_levelCap = levelCap;

    public void SetDecaySettings(UpgradeDecayData? decayData) => m_decayData = decayData;

    public void SetCostFormatString(string? format) => m_costFormat = format;

    public void SetBenefitFormatString(string? format) => m_benefitFormat = format;

    public void SetName(string? name) => m_name = name;

    public void SetFreeUpgradeAfterUpgrading(bool allowed) => m_freeUpgradeAfterUpgrading = allowed;

    public void SetOrder(int order) => m_order = order;

    UpgradeDecayData Decay => m_decayData ?? throw new InvalidOperationException("The upgrade has no decay record.");

    static bool Localised => UpgradeManager.Exist && UpgradeManager.Instance.Localised;
}
