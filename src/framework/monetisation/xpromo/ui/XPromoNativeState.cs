/*
 * Builds, runs and takes down the overlay on which a picture or video stage plays. OnStart calls
 * CreateUI, where the derived class adds its media between the backdrop and the buttons. A press
 * goes from the widget through XPromoDisplayDriverEvents to OnSkipped or OnExit; the base class's
 * End then calls OnEnding, which saves the touch data, unsubscribes and destroys the overlay. The
 * static Overlay and Backdrop helpers also serve the HTML stage, which does not derive from this
 * class.
 */
using Vorlic.Engine.UI;
using ZVCore.UI;
using ZVXPromo.Events;
using ZVXPromo.XPromoAds;

namespace ZVXPromo.UI;

/// <summary>
/// What the image and video stages share: a full-screen overlay above the game built from the cached asset and the
/// button templates, a touch recorder, the game paused beneath, and the buttons and timers answered through the hub.
/// </summary>
public abstract class XPromoNativeState : XPromoState
{
    public const string SORTING_LAYER = "XPromo";
    public const int SORTING_ORDER = 500;
    public const string CTA_PREFAB = "CTA_prefab";
    public const string SKIP_BUTTON = "SkipButton";
    public const string CLOSE_BUTTON = "CloseButton";
    public const string AUDIO_BUTTON = "AudioButton";
    public const string INFO_BUTTON = "InfoButton";

    protected SceneObject? m_zorvanCanvas;
    protected SceneObject? m_videoStateGB;
    protected TouchCounterRecorder? m_touchCounterRecorder;
    /// <summary>
    /// Both counters stay null when the stage has no such timer or the template has no such
    /// component, so users must allow for null.
    /// </summary>
    protected CloseCounterController? m_closeCounterController;
    protected SkipCounterController? m_skipCounterController;
    /// <summary>
    /// Kept in fields so that OnStart, CreateUI and OnEnding add and remove the same delegates.
    /// </summary>
    readonly Action m_exitHandler;
    readonly Action m_skippedHandler;
    readonly Action m_debugHandler;
    readonly Action<bool> m_nativePauseHandler;

    /// <summary>
    /// The base constructor has already turned milliseconds into whole seconds by integer division,
    /// so 1500 becomes 1 and 900 becomes 0, which means no timer. Times of 900, 0 and 0 therefore
    /// count as no way out, and the close button comes after 10 seconds.
    /// </summary>
    protected XPromoNativeState(string url, int skipButtonTimer, int closeButtonTimer, int duration, bool isPortait, bool hasCTA, string clickUrl,
        string campaignID, string creativeID)
        : base(url, skipButtonTimer, closeButtonTimer, duration, isPortait, hasCTA, clickUrl, campaignID, creativeID)
    {
        // A stage that would have no way out at all gets the close button after the usual wait.
        if (m_skipButtonTimer <= 0 && m_closeButtonTimer <= 0 && m_duration <= 0)
            m_closeButtonTimer = DEFAULT_CLOSE_SECONDS;
        m_exitHandler = OnExit;
        m_skippedHandler = OnSkipped;
        m_debugHandler = CreateDebugIds;
        m_nativePauseHandler = OnNativePause;
    }

    /// <summary>The overlay's root while the stage is on screen.</summary>
    public SceneObject? Root => m_videoStateGB;

    public TouchCounterRecorder? Recorder => m_touchCounterRecorder;

    protected abstract string RootName { get; }

    /// <summary>Adds the stage's picture to the overlay, over the backdrop.</summary>
    protected abstract void CreateMedia(Transform root);

    /// <summary>
    /// The base call clears the touch data of an earlier run. The canvas must be fetched before
    /// CreateUI, which parents the overlay to it.
    /// </summary>
    public override void OnStart()
    {
        base.OnStart();
        m_zorvanCanvas = XPromoServices.CanvasObject;
        CreateUI();
        ZVCore.Events.CoreEvents.highPriorityOnApplicationPause += m_nativePauseHandler;
        XPromoDisplayDriverEvents.OnDebugShowIDsClickedEvent += m_debugHandler;
    }

    void CreateUI()
    {
        var root = Overlay(RootName, m_zorvanCanvas);
        m_videoStateGB = root;
        m_touchCounterRecorder = root.AddComponent<TouchCounterRecorder>();
        m_touchCounterRecorder.StartHeatMap(false);
        // The countdowns use unscaled time, so they keep running while the game is paused.
        Backdrop(root.Transform).AddComponent<PauseTimeScale>();

        CreateMedia(root.Transform);

        // The button is made when m_hasCTA is false, the same test the HTML stage makes before it
        // calls initCTAButton.
        if (!m_hasCTA && Instantiate(CTA_PREFAB, root.Transform) is { } cta)
            cta.GetComponentInChildren<Button>()?.OnClick.AddListener(() => OnUrlOpened(m_click_url, false));

        if (m_skipButtonTimer > 0 && Instantiate(SKIP_BUTTON, root.Transform) is { } skip)
        {
            m_skipCounterController = skip.GetComponentInChildren<SkipCounterController>();
            if (m_skipCounterController != null)
            {
                // Must be set before StartTimer, which copies the full time into the time
                // remaining; otherwise the countdown would start from the widget's earlier value.
                m_skipCounterController.m_fullTime = m_skipButtonTimer;
                m_skipCounterController.StartTimer();
            }

            XPromoDisplayDriverEvents.OnSkipButtonPressedEvent += m_skippedHandler;
        }

        if (m_closeButtonTimer > 0 && Instantiate(CLOSE_BUTTON, root.Transform) is { } close)
        {
            m_closeCounterController = close.GetComponentInChildren<CloseCounterController>();
            if (m_closeCounterController != null)
            {
                m_closeCounterController.m_fullTime = m_closeButtonTimer;
                m_closeCounterController.StartTimer();
            }

            XPromoDisplayDriverEvents.OnExitButtonPressedEvent += m_exitHandler;
        }

        // The duration counter is an object of its own outside the overlay, so the base class's
        // End destroys it rather than OnEnding.
        if (m_duration > 0)
            CreateDurationCounter();

        Instantiate(AUDIO_BUTTON, root.Transform);
        if (Instantiate(INFO_BUTTON, root.Transform) is { } info)
            info.GetComponentInChildren<InfoButtonController>()?.GetPolicyClickButton()?.OnClick.AddListener(GoToPrivateURL);
    }

    /// <summary>A full-screen root above the game and its popups, with its own canvas on the house ads' layer.</summary>
    internal static SceneObject Overlay(string name, SceneObject? canvasObject)
    {
        SortingLayers.Add(SORTING_LAYER);
        var root = new SceneObject(name);
        // Without a canvas to hang from, the root must survive scene loads by itself until
        // OnEnding destroys it.
        if (canvasObject != null)
            root.Transform.SetParent(canvasObject.Transform, false);
        else
            root.KeepAcrossLoads();
        root.Layer = Layers.UI;
        var rect = root.AddComponent<RectTransform>();
        var canvas = root.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = SORTING_ORDER;
        canvas.SortingLayerName = SORTING_LAYER;
        rect.Stretch();
        return root;
    }

    /// <summary>A black backdrop over the whole parent, reaching far above and below it.</summary>
    internal static SceneObject Backdrop(Transform parent)
    {
        var background = UiBuild.Element("Background", parent).AddComponent<Image>();
        background.Colour = Colour.Black;
        var back = background.RectTransform;
        back.AnchorMin = Vector2.Zero;
        back.AnchorMax = Vector2.One;
        // The anchors match the parent's edges and the offsets add 1000 units at the top and
        // bottom, so a parent 1080 high gets a backdrop 3080 high.
        back.OffsetMin = new Vector2(0f, -1000f);
        back.OffsetMax = new Vector2(0f, 1000f);
        return background.Owner;
    }

    /// <summary>
    /// Returns null after a warning when the template is missing, and the callers then leave that
    /// control out and carry on. Zero offsets make the new object fill exactly the area its anchors
    /// span.
    /// </summary>
    static SceneObject? Instantiate(string path, Transform parent)
    {
        if (Resources.LoadTemplate(path) is not { } template)
        {
            Log.Warning($"The house-ad template {path} is missing");
            return null;
        }

        var obj = template.Instantiate(parent);
        if (obj.GetComponent<RectTransform>() is { } rect)
        {
            rect.OffsetMin = Vector2.Zero;
            rect.OffsetMax = Vector2.Zero;
        }

        return obj;
    }

    /// <summary>
    /// Runs inside End before it reads m_appAdData, so the touch data must be taken here while the
    /// recorder still exists. The skip and exit handlers are removed whether or not CreateUI added
    /// them.
    /// </summary>
    protected override void OnEnding()
    {
        if (m_touchCounterRecorder != null)
            m_appAdData = m_touchCounterRecorder.GetBase64();
        XPromoDisplayDriverEvents.OnDebugShowIDsClickedEvent -= m_debugHandler;
        XPromoDisplayDriverEvents.OnExitButtonPressedEvent -= m_exitHandler;
        ZVCore.Events.CoreEvents.highPriorityOnApplicationPause -= m_nativePauseHandler;
        XPromoDisplayDriverEvents.OnSkipButtonPressedEvent -= m_skippedHandler;
        OnClosing();
        if (m_videoStateGB != null)
            m_videoStateGB.Destroy();
        m_videoStateGB = null;
        m_touchCounterRecorder = null;
        m_closeCounterController = null;
        m_skipCounterController = null;
    }

    /// <summary>Lets a stage drop its own subscriptions before the overlay goes.</summary>
    protected virtual void OnClosing()
    {
    }

    /// <summary>
    /// The data is stored before the base call because that call hands m_appAdData to the state
    /// machine.
    /// </summary>
    public override void OnUrlOpened(string? url, bool isInfo)
    {
        if (m_touchCounterRecorder != null)
        {
            m_appAdData = m_touchCounterRecorder.GetBase64();
            m_touchCounterRecorder.StopHeatMap();
        }

        base.OnUrlOpened(url, isInfo);
    }

    /// <summary>
    /// Pausing keeps the time left, so a countdown stopped at 4 seconds resumes from 4. Switching
    /// on a button countdown that is already at 0 only shows its button again and stops at the next
    /// update, and a finished duration timer does not fire twice.
    /// </summary>
    void OnNativePause(bool paused)
    {
        m_closeCounterController?.EnableTimer(!paused);
        m_skipCounterController?.EnableTimer(!paused);
        m_durationTimer?.EnableTimer(!paused);
        if (!paused)
            m_touchCounterRecorder?.ResetHeatMap();
    }

    void CreateDebugIds()
    {
        if (m_videoStateGB == null)
            return;
        var ids = UiBuild.Element("DebugIDs", m_videoStateGB.Transform);
        ids.GetComponent<RectTransform>()!.Place(Anchors.Top, new Vector2(0f, -40f), new Vector2(900f, 120f));
        UiBuild.Label(ids.Transform, "CreativeID : " + m_creativeID, 36f, name: "CreativeID").Place(Anchors.Top, Vector2.Zero, new Vector2(900f, 50f));
        UiBuild.Label(ids.Transform, "CampaignID : " + m_campaignID, 36f, name: "CampaignID").Place(Anchors.Bottom, Vector2.Zero, new Vector2(900f, 50f));
    }
}
