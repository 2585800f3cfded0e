using P = ZVAnalytics.Analytics.AnalyticParameterTypes;

namespace ZVAnalytics.Analytics;

/// <summary>"ad_reward_offered": how many rewarded videos were offered, counted up until the next flush.</summary>
public sealed class RewardAdOfferedSchema : OpenSchema
{
    public RewardAdOfferedSchema()
    {
        m_eventName = "ad_reward_offered";
    }

    public int OfferedCount
    {
        get => GetDictValue<P.AppAdValue, int>();
        set => SetDictValue<P.AppAdValue>(value);
    }

    public override bool RequiresJoinKey() => false;

    public override string GetUniqueKeyForJoin() => typeof(RewardAdOfferedSchema).FullName!;
}
