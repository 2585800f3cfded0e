using ZVCore.UI;

namespace ZVCore.Network;

/// <summary>
/// Answers whether the device is offline and, where the remote settings ask for it, blocks play with the
/// force-connection popup until the device is online again.
/// </summary>
public sealed class NetworkSettingsManager
{
    NetworkSettings m_settings = new();
    CoreUI.IDelegate? m_delegate;

    public NetworkSettings Settings => m_settings;

    public void Initialise(CoreUI.IDelegate? coreUIDelegate)
    {
        m_delegate = coreUIDelegate;
        m_settings = new NetworkSettings();
    }

    public bool IsInAirplaneMode() => m_settings.IsAirplaneMode();

    /// <summary>True when play may go on; false when the force-connection popup was shown.</summary>
    public bool CheckCanPlay(Action? closedCallback)
    {
        if (!IsInAirplaneMode())
            return true;
        if (m_delegate?.GetForceConnectionPopUp() is not { } template)
            return true;
        bool present = false, enabled = false;
        int boots = 0, sessions = 0, games = 0;
        CoreSettings.GetForceConnection(ref present, ref enabled, ref boots, ref sessions, ref games);
        if (!present || !enabled)
            return true;
        var stats = Umbrella.Core?.GetUseStats();
        var plays = stats?.GetTotalNumberOfPlays() ?? 0;
        if (plays < games || (stats?.GetNumberOfBoots() ?? 0) < boots || (stats?.GetNumberOfSessions() ?? 0) < sessions)
            return true;
        PopUpBase.ShowPopup<PopUpForceConnection>(template, closedCallback);
        return false;
    }
}
