using ZVCore.Events;
using ZVMarket.Market;
using ZVXPromo.Events;
using ZVXPromo.XPromoAds;

namespace ZVXPromo.UI;

/// <summary>
/// One stage of a house ad: an asset with its skip, close and duration timers in whole seconds (0 = none), the call
/// to action that opens the campaign's link, and the privacy link. The state machine is its delegate while it runs.
/// </summary>
public abstract class XPromoState
{
    /// <summary>The close button of a native stage that has no timer at all, so that it can always be left.</summary>
    public const int DEFAULT_CLOSE_SECONDS = 10;

    protected bool m_isPortrait;
    protected bool m_isReady = true;
    protected bool m_hasCTA;
    protected int m_closeButtonTimer = 10;
    protected int m_duration;
    protected int m_skipButtonTimer = 10;
    protected string m_appAdData = "";
    protected string m_click_url = "";
    protected string m_url = "";
    protected string m_campaignID = "";
    protected string m_creativeID = "";
    protected DurationTimer? m_durationTimer;
    protected bool m_onURLOpened;
    protected XPromoStoreView? m_webView;
    protected SceneObject? m_webViewObject;
    protected SceneObject? m_durationCounter;
    protected IDelegate? m_delegate;
    readonly Action<bool> m_pauseHandler;
    readonly Action m_skipHandler;

    protected XPromoState(string url, int skipButtonTimer, int closeButtonTimer, int duration, bool isPortait, bool hasCTA, string clickUrl,
        string campaignID, string creativeID)
    {
        m_url = url;
        m_skipButtonTimer = skipButtonTimer / 1000;
        m_closeButtonTimer = closeButtonTimer / 1000;
        m_duration = duration / 1000;
        m_isPortrait = isPortait;
        m_hasCTA = hasCTA;
        m_click_url = clickUrl;
        m_campaignID = campaignID;
        m_creativeID = creativeID;
        m_pauseHandler = OnApplicationPaused;
        m_skipHandler = OnSkipped;
    }

    /// <summary>What a stage tells the state machine.</summary>
    public interface IDelegate
    {
        void OnStageExit(string? appData);

        void OnUrlOpened(string? appData);

        void OnStageSkipped(string? appData);

        /// <summary>The stage is on screen: the player sees the ad from now on.</summary>
        void OnStageShown();

        /// <summary>The stage could not be shown at all; the ad ends without having been seen.</summary>
        void OnStageFailed(string? appData);
    }

    enum Ending
    {
        Exit,
        Skip,
        Failure,
    }

    public string Url => m_url;

    public bool IsRunning => m_delegate != null;

    internal void SetDelegate(IDelegate del) => m_delegate = del;

    public void Initialise(IDelegate del) => m_delegate = del;

    public bool IsReady() => m_isReady;

    /// <summary>Whether the stage is on screen as soon as it starts; one that must load first reports it later.</summary>
    public virtual bool ShownOnStart => true;

    public virtual void OnStart()
    {
        m_appAdData = "";
        CoreEvents.highPriorityOnApplicationPause += m_pauseHandler;
    }

    public virtual void OnPlay()
    {
    }

    public virtual void OnExit() => End(Ending.Exit);

    public virtual void OnSkipped() => End(Ending.Skip);

    /// <summary>Ends a stage that could not be put on screen.</summary>
    protected void OnFailed() => End(Ending.Failure);

    protected void ReportShown() => m_delegate?.OnStageShown();

    /// <summary>Takes the stage's own objects down as it ends, before it reports.</summary>
    protected virtual void OnEnding()
    {
    }

    void End(Ending ending)
    {
        // A press or message that arrives after the stage ended is ignored.
        if (m_delegate == null)
            return;
        OnEnding();
        CoreEvents.highPriorityOnApplicationPause -= m_pauseHandler;
        var del = m_delegate;
        // Forgotten first: a press that arrives while the machine moves on must not end this stage twice.
        m_delegate = null;
        var data = m_appAdData;
        if (m_durationCounter != null)
        {
            XPromoDisplayDriverEvents.OnDurationTimerEndedEvent -= m_skipHandler;
            m_durationCounter.Destroy();
            m_durationCounter = null;
            m_durationTimer = null;
        }

        if (m_webView != null)
        {
            var view = m_webViewObject;
            m_webView = null;
            m_webViewObject = null;
            if (view != null)
                view.Destroy();
        }

        m_appAdData = "";
        if (ending == Ending.Exit)
            del?.OnStageExit(data);
        else if (ending == Ending.Skip)
            del?.OnStageSkipped(data);
        else
            del?.OnStageFailed(data);
    }

    /// <summary>The call to action (isInfo false) or the privacy link (isInfo true).</summary>
    public virtual void OnUrlOpened(string? url, bool isInfo)
    {
        if (!isInfo && m_delegate != null)
            m_delegate.OnUrlOpened(m_appAdData);
        if (isInfo)
        {
            if (string.IsNullOrWhiteSpace(url))
                return;
            if (MarketLinks.TryOpen(url, "house ad's privacy link"))
                m_onURLOpened = true;
            return;
        }

        CreateWebView();
        if (m_webView != null && m_webView.Load(url))
            m_onURLOpened = true;
    }

    public void GoToPrivateURL()
    {
        if (XPromoServices.Settings?.privacyURL is { Length: > 0 } privacy)
            OnUrlOpened(privacy, true);
    }

    protected void CreateDurationCounter()
    {
        m_durationCounter = new SceneObject("DurationCounter");
        m_durationTimer = m_durationCounter.AddComponent<DurationTimer>();
        XPromoDisplayDriverEvents.OnDurationTimerEndedEvent += m_skipHandler;
        m_durationTimer.m_fullTime = m_duration;
        m_durationTimer.StartTimer();
    }

    protected void CreateWebView()
    {
        // A second click replaces the earlier view rather than leaving it behind.
        if (m_webViewObject != null)
            m_webViewObject.Destroy();
        m_webViewObject = new SceneObject("StoreWebView");
        m_webViewObject.KeepAcrossLoads();
        m_webView = m_webViewObject.AddComponent<XPromoStoreView>();
        var screen = Platform.ScreenSize;
        m_webView.Frame = new Rect(100, 100, (int)screen.X / 4, (int)screen.Y / 4);
        m_webView.Closing = DestroyWebView;
    }

    protected void DestroyWebView()
    {
        var view = m_webViewObject;
        m_webView = null;
        m_webViewObject = null;
        if (view != null)
            view.Destroy();
        m_onURLOpened = false;
        XPromoDisplayDriverEvents.SendOnDestroyedWebViewURLEvent();
    }

    protected virtual void OnApplicationPaused(bool paused)
    {
        if (!paused && m_onURLOpened)
            DestroyWebView();
    }
}
