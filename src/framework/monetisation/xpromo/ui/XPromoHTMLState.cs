using System.Text;
using Vorlic.Engine.Media;
using Vorlic.Engine.UI;
using ZVXPromo.Events;
using ZVXPromo.XPromoAds;

namespace ZVXPromo.UI;

/// <summary>
/// A house-ad stage that plays a cached HTML page in a web view over the game. Two scripts give the page its bridge;
/// the page draws its own buttons, its timers are driven by script calls, and its messages move the ad on.
/// </summary>
public sealed class XPromoHTMLState : XPromoState
{
    public const string MRAID_SCRIPT = "mraid";
    public const string INJECT_SCRIPT = "ZorvanHTMLInject";
    public const string PLATFORM_TAG = "ZorvanHTMLPlatformTag";

    /// <summary>How long the loading card may wait for the page before the stage ends as a failed load.</summary>
    public const float LOAD_TIMEOUT_SECONDS = 10f;

    /// <summary>The prefix of a message that carries an MRAID command rather than a page message.</summary>
    public const string MRAID_PREFIX = "mraid:";

    static readonly string[] s_pageFinishedCalls =
    {
        "window.mraidbridge.setState(mraid.STATES.DEFAULT);",
        "window.mraidbridge.setPlacementType(mraid.INTERSTITIAL);",
        "window.mraidbridge.setIsViewable(true);",
        "window.mraidbridge.notifyStateChangeEvent();",
        "window.mraidbridge.notifyViewableChangeEvent();",
        "window.mraidbridge.fireReadyEvent();",
    };

    new IWebView? m_webView;
    new SceneObject? m_webViewObject;
    TouchCounterRecorder? m_touchCounter;
    SceneObject? m_background;
    bool m_hasLoaded;
    bool m_pageReady;
    readonly bool m_showDebugIDs = false;
    readonly Action m_startWebView;
    readonly Action m_debugHandler;

    public XPromoHTMLState(string url, int skipButtonTimer, int closeButtonTimer, int duration, bool isPortait, bool hasCTA, string clickUrl,
        string campaignID, string creativeID)
        : base(url, skipButtonTimer, closeButtonTimer, duration, isPortait, hasCTA, clickUrl, campaignID, creativeID)
    {
        m_isReady = false;
        m_startWebView = StartWebView;
        m_debugHandler = CreateDebugIds;
    }

    public SceneObject? Backdrop => m_background;

    public override bool ShownOnStart => false;

    /// <summary>Every script evaluated in the page, in order; kept for the log of a failed page.</summary>
    public List<string> Evaluated { get; } = new();

    public override void OnStart()
    {
        base.OnStart();
        PreloadHTML();
        if (!IsRunning)
            return;
        XPromoDisplayDriverEvents.OnDestroyedWebViewURLEvent += m_startWebView;
        XPromoDisplayDriverEvents.OnDebugShowIDsClickedEvent += m_debugHandler;
        // Made now rather than once the page is up, so that a page that never loads still ends.
        if (m_duration > 0)
            CreateDurationCounter();
    }

    protected override void OnEnding()
    {
        m_webView = null;
        if (m_webViewObject != null)
            OnClosed();
    }

    void OnClosed()
    {
        XPromoDisplayDriverEvents.OnDebugShowIDsClickedEvent -= m_debugHandler;
        XPromoDisplayDriverEvents.OnDestroyedWebViewURLEvent -= m_startWebView;
        if (m_webViewObject != null)
            m_webViewObject.Destroy();
        if (m_background != null)
            m_background.Destroy();
        m_webViewObject = null;
        m_background = null;
    }

    public override void OnUrlOpened(string? url, bool isInfo)
    {
        base.OnUrlOpened(url, isInfo);
        // Only a link that really opened pauses the page: nothing else would ever restart its timers.
        if (m_onURLOpened)
            StopWebView();
    }

    void PreloadHTML()
    {
        var mraid = Resources.LoadText(MRAID_SCRIPT) ?? "";
        var inject = Resources.LoadText(INJECT_SCRIPT) ?? "";
        var screen = Platform.ScreenSize;
        var obj = XPromoNativeState.Overlay("XPromoWebView", XPromoServices.CanvasObject);
        m_webViewObject = obj;

        var loading = UiBuild.Element("Loading", obj.Transform).AddComponent<Image>();
        loading.Colour = Colour.Black;
        loading.RectTransform.Stretch();
        UiBuild.Label(loading.Transform, "Loading", 56f, name: "Spinner").Fill(0f);
        loading.Owner.AddComponent<PageLoadTimeout>().Start(LOAD_TIMEOUT_SECONDS, () => LoadFailed("no answer in time"));

        var picture = UiBuild.Element("Page", obj.Transform).AddComponent<RawImage>();
        picture.RectTransform.Stretch();
        picture.RaycastTarget = true;
        // Hidden behind the loading card until the page has loaded.
        picture.Owner.SetActive(false);
        m_touchCounter = obj.AddComponent<TouchCounterRecorder>();

        var view = Platform.WebViews.Create(Math.Max(1, (int)screen.X), Math.Max(1, (int)screen.Y));
        m_webView = view;
        obj.AddComponent<XPromoWebViewHost>().Attach(view, picture);
        view.Loaded += OnLoaded;
        view.Message += OnMessage;
        view.AddStartScript(mraid);
        view.AddStartScript(inject);
        m_hasLoaded = true;

        var path = XPromoServices.CachedPath(m_url);
        if (path == null)
        {
            LoadFailed("the page is not in the cache");
            return;
        }

        view.Load(new Uri(Path.GetFullPath(path)).AbsoluteUri);
    }

    void OnLoaded(WebViewLoad result, string? why)
    {
        if (!IsRunning)
            return;
        if (result == WebViewLoad.Failed)
        {
            LoadFailed(why ?? "unknown error");
            return;
        }

        if (m_hasLoaded && !m_pageReady)
        {
            m_pageReady = true;
            m_webViewObject?.GetComponentInChildren<PageLoadTimeout>(true)?.Owner.SetActive(false);
            ReportShown();
            if (m_webViewObject?.GetComponentInChildren<RawImage>(true) is { } picture)
                picture.Owner.SetActive(true);
            LoadHtml();
            Evaluate(PlatformTagCall());
            foreach (var call in s_pageFinishedCalls)
                Evaluate(call);
        }

        ZVHostPause(1);
    }

    /// <summary>A duration that runs out before the page was ever on screen ends the stage unseen.</summary>
    public override void OnSkipped()
    {
        if (IsRunning && !m_pageReady)
            LoadFailed("the page did not load within the stage's duration");
        else
            base.OnSkipped();
    }

    /// <summary>A page that cannot be shown ends the ad unseen: it pays nothing and counts no impression.</summary>
    void LoadFailed(string why)
    {
        if (!IsRunning)
            return;
        Log.Warning("The house-ad page could not be loaded: " + why);
        // Once the page has been on screen the ad has been seen, and a later failure only moves it on.
        if (m_pageReady)
            OnSkipped();
        else
            OnFailed();
    }

    static string PlatformTagCall()
    {
        var tag = (Resources.LoadText(PLATFORM_TAG) ?? "desktop").Trim();
        return "window.app = window.app || {}; window.app.type = " + JsString(tag) + ";";
    }

    void OnMessage(string message)
    {
        if (!IsRunning)
            return;
        if (message.StartsWith(MRAID_PREFIX, StringComparison.Ordinal))
        {
            var command = message[MRAID_PREFIX.Length..];
            var end = command.IndexOfAny(['?', '/']);
            if ((end < 0 ? command : command[..end]) == "open")
                OnUrlOpened(m_click_url, false);
            return;
        }

        if (message == "close_ad")
            OnExit();
        if (message == "skip_ad" && IsRunning)
            OnSkipped();
        if (message == "open_info" && IsRunning)
            GoToPrivateURL();
        if (message == "cta_clicked" && IsRunning)
            OnUrlOpened(m_click_url, false);
    }

    void LoadHtml()
    {
        if (XPromoServices.CanvasObject is { } canvasObject)
            m_background = XPromoNativeState.Backdrop(canvasObject.Transform);

        m_webViewObject?.GetComponent<XPromoWebViewHost>()?.UpdateFrame();
        InitHtmlUI();
    }

    void InitHtmlUI()
    {
        if (m_closeButtonTimer > 0)
            TimerCalls(m_closeButtonTimer, "setTimeInitial", "setCloseTimeRemaining", "startCloseTimer", "initCloseTimer");
        if (m_skipButtonTimer > 0)
            TimerCalls(m_skipButtonTimer, "setSkipTimeInitial", "setSkipTimeRemaining", "startSkipTimer", "initSkipTimer");

        if (!m_hasCTA)
            Evaluate("initCTAButton();");
        if (m_showDebugIDs)
            CreateDebugIds();
        Evaluate("initInfoButton();");
    }

    /// <summary>Sets a page timer to n seconds, starts it and shows it.</summary>
    void TimerCalls(int seconds, string initial, string remaining, string start, string init)
    {
        var n = seconds.ToString(CultureInfo.InvariantCulture);
        Evaluate(initial + "(" + n + ");");
        Evaluate(remaining + "(" + n + ");");
        Evaluate(start + "();");
        Evaluate(init + "();");
    }

    void CreateDebugIds()
    {
        Evaluate("setCampaignID(" + JsString("CampaignID: " + m_campaignID) + ");");
        Evaluate("setCreativeID(" + JsString("CreativeID: " + m_creativeID) + ");");
        Evaluate("initDebugIDs();");
    }

    void StopWebView()
    {
        Evaluate("stopTimer();");
        Evaluate("stopSkipTimer();");
        m_durationTimer?.EnableTimer(false);
    }

    void StartWebView()
    {
        if (!IsRunning)
            return;
        m_webViewObject?.SetActive(true);
        Evaluate("startSkipTimer();");
        Evaluate("startCloseTimer();");
        m_touchCounter?.ResetHeatMap();
        m_durationTimer?.EnableTimer(true);
        m_webViewObject?.GetComponent<XPromoWebViewHost>()?.UpdateFrame();
        Evaluate("document.getElementById('vid')?.play();");
        ZVHostPause(1);
    }

    /// <summary>The device's pause hook of the web view; a desktop host has nothing to tell.</summary>
    static void ZVHostPause(int value)
    {
    }

    void Evaluate(string script)
    {
        Evaluated.Add(script);
        m_webView?.Evaluate(script);
    }

    /// <summary>A text as a quoted script literal that no character of it can end early.</summary>
    public static string JsString(string? value)
    {
        var b = new StringBuilder("'");
        foreach (var c in value ?? "")
        {
            switch (c)
            {
                case '\'' or '"' or '\\' or '<' or '>' or '&' or '`':
                case < ' ':
                case '\u2028' or '\u2029':
                    b.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    break;
                default:
                    b.Append(c);
                    break;
            }
        }

        return b.Append('\'').ToString();
    }
}
