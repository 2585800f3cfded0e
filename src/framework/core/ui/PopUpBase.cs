using ZVCore.Events;
using ZVCore.Utils;

namespace ZVCore.UI;

/// <summary>
/// The base of every popup: made from a template under the root canvas, counted among the open popups while it lives,
/// and closed once, with the close sound, an optional "Outro" state, its closed callback and its destruction. Its
/// open analytics event closes with it. Subclasses that override <see cref="OnDestroy"/> call the base first.
/// </summary>
public abstract partial class PopUpBase : BaseBehaviour
{
    public const string ANIM_OUTRO = "Outro";

    static int s_popupsActive;

    Action? m_closedcallback;
    UIAnimator? m_uiAnimator;
    int m_analyticSchemaKey = -1;
    bool m_initialised;
    bool m_closing;
    readonly Action m_backPressed;

    protected PopUpBase()
    {
        m_backPressed = OnBackPressed;
    }

    public static int NumPopupsActive() => s_popupsActive;

    public static bool IsTherePopupActive() => s_popupsActive > 0;

    /// <summary>True once <see cref="Close"/> has been called.</summary>
    public bool IsClosing => m_closing;

    public static T? ShowPopup<T>(string templatePath, Action? closedCallback = null) where T : PopUpBase =>
        Resources.LoadTemplate(templatePath) is { } template ? ShowPopup<T>(template, closedCallback) : null;

    /// <summary>Copies the template to the top of the root canvas and initialises it; null without a canvas or a <typeparamref name="T"/>.</summary>
    public static T? ShowPopup<T>(Template template, Action? closedCallback = null) where T : PopUpBase
    {
        if (Umbrella.Core?.GetCanvasObject() is not { } canvas)
            return null;
        var copy = template.Instantiate(canvas.Transform);
        copy.Transform.SetAsLastSibling();
        if (copy.GetComponent<T>() is not { } popup)
        {
            // A copy that is no popup of that kind is removed before it is counted or announced.
            copy.Destroy();
            return null;
        }

        CoreEvents.SendPopupShownEvent(popup);
        popup.InitialiseBase(closedCallback);
        return popup;
    }

    void InitialiseBase(Action? closedCallback)
    {
        m_closedcallback = closedCallback;
        m_initialised = true;
        s_popupsActive++;
        m_uiAnimator = GetComponent<UIAnimator>();
        // A popup stands over the game: its animation, its "Outro" too, runs on real time, so that it still closes
        // while game time stands still (behind the consent question, or an ad of the house).
        if (m_uiAnimator?.GetAnimator() is { } animator)
            animator.UpdateMode = Vorlic.Engine.Animation.AnimatorUpdateMode.UnscaledTime;
        UIEvents.SendPopUpShownEvent(s_popupsActive);
        CoreEvents.SystemBackPressed += m_backPressed;
    }

    /// <summary>Closes the popup once; later calls do nothing.</summary>
    protected void Close()
    {
        if (m_closing)
            return;
        m_closing = true;
        PlayCloseSound();
        if (m_uiAnimator == null || !m_uiAnimator.HasAnimationStateWithName(ANIM_OUTRO) ||
            !m_uiAnimator.PlayAnimation(ANIM_OUTRO, ClosingStep))
        {
            // An "Outro" that cannot play would otherwise leave the popup open for good.
            ClosingStep();
        }

        if (GetSchema() != null)
            CoreAnalytics.ClosePopupEvent(m_analyticSchemaKey);
    }

    void ClosingStep()
    {
        var callback = m_closedcallback;
        m_closedcallback = null;
        callback?.Invoke();
        if (IsAlive)
            Owner.Destroy();
    }

    /// <summary>Bound to the popup's close button: close type "Close" unless one is set, then close.</summary>
    public void OnClosedPopUpPressed()
    {
        SetCloseType("Close", onlyWhenUnset: true);
        Close();
    }

    /// <summary>Opens the popup's analytics event; subclasses call it when they appear.</summary>
    protected void CreateSchema()
    {
        if (m_analyticSchemaKey >= 0)
            return;
        m_analyticSchemaKey = CoreAnalytics.OpenPopupEvent(PopupType);
    }

    /// <summary>
    /// The popup's analytics event by its key, joined again when a pause has sent it, with its popup type set again;
    /// none before <see cref="CreateSchema"/> or without analytics.
    /// </summary>
    protected ZVAnalytics.Analytics.PlayerPopupSchema? GetSchema() =>
        m_analyticSchemaKey >= 0 ? CoreAnalytics.JoinPopupEvent(m_analyticSchemaKey, PopupType) : null;

    /// <summary>Sets the close type on the event from <see cref="GetSchema"/>; only when none is set yet when asked so.</summary>
    protected void SetCloseType(string closeType, bool onlyWhenUnset = false)
    {
        if (GetSchema() is { } schema && (!onlyWhenUnset || !schema.HasSetCloseType()))
            schema.SetCloseType(closeType);
    }

    protected void SetSchemaValue(int value) => GetSchema()?.SetValue(value);

    string PopupType => GetType().FullName ?? GetType().Name;

    protected virtual bool AllowHardBackButtonPress() => true;

    void OnBackPressed()
    {
        if (s_popupsActive == 1 && AllowHardBackButtonPress())
            Close();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (!m_initialised)
            return;
        m_initialised = false;
        CoreEvents.SendPopupClosedEvent(this);
        s_popupsActive--;
        UIEvents.SendPopUpClosedEvent(s_popupsActive);
        CoreEvents.SystemBackPressed -= m_backPressed;
    }

    /// <summary>Plays the close sound, `ButtonNegative`, on the effects channel.</summary>
    partial void PlayCloseSound();
}
