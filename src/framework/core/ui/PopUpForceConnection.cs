namespace ZVCore.UI;

/// <summary>Blocks play while the device is offline and closes itself within a second of it coming back online.</summary>
public sealed class PopUpForceConnection : PopUpBase
{
    public const float CHECK_TIME = 1.0f;

    float m_timer = CHECK_TIME;

    protected override void OnStart() => CreateSchema();

    protected override void OnUpdate()
    {
        m_timer -= Time.DeltaTime;
        if (m_timer > 0f)
            return;
        if (Umbrella.Core?.IsAirplaneMode() == false)
            Close();
        m_timer = CHECK_TIME;
    }

    /// <summary>The retry button: checks the connection at once instead of within the second.</summary>
    public void OnRetryPressed() => m_timer = 0f;

    protected override bool AllowHardBackButtonPress() => false;
}
