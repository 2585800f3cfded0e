/// <summary>
/// Counts a rewarded-video offer into the open "ad_reward_offered" event when its element first shows, and, if
/// asked, each time it is shown again.
/// </summary>
public sealed class RewardAdOfferedTrigger : Component
{
    [Authored]
    public bool m_triggerOnStart = true;

    [Authored]
    public bool m_triggerOnEnable;

    protected override void OnStart()
    {
        if (m_triggerOnStart)
            Zorvan.IncreaseRewardAdOfferedCount();
    }

    protected override void OnEnable()
    {
        if (m_triggerOnEnable)
            Zorvan.IncreaseRewardAdOfferedCount();
    }
}
