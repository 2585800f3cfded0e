using Vorlic.Engine.Graphics;
using Vorlic.Engine.UI;

namespace ZVCore.UI;

/// <summary>
/// The root canvas component: it fits its content into the screen's safe area and may register itself as the root
/// canvas under which popups are placed.
/// </summary>
public sealed class ZorvanCanvas : Component
{
    [Authored]
    public Canvas? m_canvas;
    [Authored(Optional = true)]
    public Image? m_backgroundImage;
    [Authored(Optional = true)]
    public Sprite? m_bgSprite;
    public bool m_useTopSafeArea = true;
    public bool m_useBottomSafeArea = true;
    public bool m_overrideCanvas;
    RectTransform? m_rect;
    Vector2 m_fittedScreen;

    /// <summary>The screen's safe area, lower and upper edge in pixels from the bottom; the desktop's view has no insets.</summary>
    public static Func<(float Bottom, float Top)> SafeArea { get; set; } = () => (0f, Platform.ScreenSize.Y);

    protected override void OnStart()
    {
        if (m_canvas != null)
            m_rect = m_canvas.RectTransform;
        if (m_overrideCanvas && m_canvas != null)
            Umbrella.Core?.SetCanvas(m_canvas);
        if (m_backgroundImage != null)
        {
            if (m_bgSprite != null)
                m_backgroundImage.Sprite = m_bgSprite;
            else
                m_backgroundImage.Owner.SetActive(false);
        }

        FitSafeArea();
    }

    protected override void OnLateUpdate()
    {
        // The hierarchy's size follows the view; fit again when it changed.
        if (Platform.ScreenSize != m_fittedScreen)
            FitSafeArea();
    }

    public void FitSafeArea()
    {
        if (m_rect == null)
            return;
        var screen = Platform.ScreenSize;
        m_fittedScreen = screen;
        m_rect.AnchorMin = Vector2.Zero;
        m_rect.AnchorMax = Vector2.One;
        var (bottom, top) = SafeArea();
        if (float.IsNaN(bottom))
            bottom = 0f;
        if (float.IsNaN(top))
            top = 0f;
        if (screen.Y == 0f)
            return;
        var h = m_rect.Size.Y;
        var bottomOffset = bottom != 0f ? bottom / screen.Y * h : 0f;
        var topOffset = top != 0f ? top / screen.Y * h - h : 0f;
        if (bottomOffset != 0f && m_useBottomSafeArea)
            m_rect.OffsetMin = new Vector2(0f, bottomOffset);
        if (topOffset != 0f && m_useTopSafeArea)
            m_rect.OffsetMax = new Vector2(0f, topOffset);
    }
}
