using ZVServer.Requests;
using ZVXPromo.XPromoAds;

namespace ZVXPromo.UI;

/// <summary>Turns a selected house ad into its stages and plays them once, through a new state machine.</summary>
public sealed class DisplayDriverManager
{
    XPromoStateMachineManager? m_stateMachine;
    List<XPromoState> m_stateList = new();
    XPromoAd? m_serverOvbject;
    Action<XPromoAd>? m_XPromofailed;
    Action? m_failed;
    Action? m_clicked;
    Action? m_skipped;
    Action? m_finished;

    public IReadOnlyList<XPromoState> States => m_stateList;

    /// <summary>Builds a stage for each of the creative's stages; a stage that cannot be built fails the ad and ends the building.</summary>
    public void InitializeCrossPromo(XPromoAd ad, Action<XPromoAd>? xPromofailed)
    {
        m_serverOvbject = ad;
        m_XPromofailed = xPromofailed;
        m_stateList = new List<XPromoState>();
        var step = ad.Campaign;
        foreach (var stage in ad.Creative.stages ?? [])
        {
            if (stage == null)
                continue;
            var url = stage.url ?? "";
            var skip = stage.GetTimerValue(TimerType.SKIP);
            var close = stage.GetTimerValue(TimerType.CLOSE);
            var duration = stage.GetTimerValue(TimerType.DURATION);
            var click = step?.clickUrl ?? "";
            var campaign = step?.campaignID ?? "";
            var creative = step?.creativeID ?? "";
            XPromoState? state = stage.GetAssetType() switch
            {
                AssetType.HTML5 => new XPromoHTMLState(url, skip, close, duration, false, true, click, campaign, creative),
                AssetType.JPG or AssetType.PNG => new XPromoImageState(url, skip, close, duration, false, false, click, campaign, creative),
                AssetType.MP4 => new XPromoVideoState(url, skip, close, duration, false, false, click, campaign, creative),
                _ => null,
            };
            if (state == null)
            {
                m_stateList.Clear();
                m_XPromofailed?.Invoke(ad);
                return;
            }

            m_stateList.Add(state);
        }
    }

    public bool IsReady() => true;

    /// <summary>Plays the stages; <paramref name="shown"/> is called once, when the first stage is on screen.</summary>
    public void DisplayCrossPromo(string adUniqueId, Action? failed, Action? skipped, Action? finished, Action? clicked, Action? shown = null)
    {
        m_failed = failed;
        m_skipped = skipped;
        m_finished = finished;
        m_clicked = clicked;
        m_stateMachine = new XPromoStateMachineManager(m_serverOvbject?.Creative.objectID ?? "", adUniqueId, m_stateList, m_failed, m_skipped, m_finished,
            m_clicked, shown);
    }
}
