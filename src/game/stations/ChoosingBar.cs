/// <summary>
/// A scrolling bar of cards at a choosing station: it opens scrolled to the card that matters, and ticks a light
/// haptic as it is flung along.
/// </summary>
public abstract class ChoosingBar : Component
{
    public const float MIN_HAPTIC_SCROLL_VEL = 10f;

    [Authored] public ScrollRect? m_scrollRect;
    [Authored] public RectTransform? m_content;
    float m_hapticTimer;
    Transform? m_pendingSnap;

    /// <summary>Screen widths of scrolling between two haptic ticks.</summary>
    protected abstract float HapticEveryX { get; }

    // The bar is built while it may still be hidden, and a hidden bar runs no routine: the snap then waits for it to show.
    protected void SnapWhenShown(Transform target)
    {
        m_pendingSnap = null;
        if (IsActiveAndEnabled)
            StartRoutine(SnapLater(target));
        else
            m_pendingSnap = target;
    }

    protected override void OnEnable()
    {
        if (m_pendingSnap is { } target)
            SnapWhenShown(target);
    }

    // Two frames on, once the row has laid its cards out.
    System.Collections.IEnumerator SnapLater(Transform target)
    {
        yield return null;
        yield return null;

        // A rebuild may have destroyed the card meanwhile.
        if (target.IsAlive)
            SnapToHorizontal(target);
    }

    /// <summary>
    /// Scrolls so that the target card stands at the middle of the view, whole; at either end of the row the bar's
    /// own spring then keeps the row inside the view.
    /// </summary>
    public void SnapToHorizontal(Transform target)
    {
        if (m_scrollRect == null || m_content == null)
            return;
        var view = (m_scrollRect.Viewport ?? m_scrollRect.Owner.GetComponent<RectTransform>())?.WorldRect();
        var card = target.Owner.GetComponent<RectTransform>()?.WorldRect();
        var scale = m_content.Transform.LossyScale.X;
        if (view is not { } v || card is not { } c || scale == 0f)
            return;
        var shift = (v.X + v.Width * 0.5f - (c.X + c.Width * 0.5f)) / scale;
        var anchored = m_content.AnchoredPosition;
        m_content.AnchoredPosition = new Vector2(anchored.X + shift, anchored.Y);
        // A fling or spring still under way would carry the row off again.
        m_scrollRect.Velocity = Vector2.Zero;
    }

    protected override void OnUpdate()
    {
        var v = m_scrollRect?.Velocity.Length() ?? 0f;
        if (v <= MIN_HAPTIC_SCROLL_VEL)
            return;
        m_hapticTimer += Time.DeltaTime * (v / Platform.ScreenSize.X);
        if (m_hapticTimer > HapticEveryX)
        {
            m_hapticTimer = 0f;
            Zorvan.TriggerHaptics(HapticsManager.HapticType.LIGHT);
        }
    }
}
