using Vorlic.Engine.Input;
using Vorlic.Engine.Media;
using Vorlic.Engine.UI;
using ZVXPromo.XPromoAds;

namespace ZVXPromo.UI;

/// <summary>
/// Keeps a web view on screen: draws its picture in a raw image over the whole view, passes the pointer in, delivers
/// what the page reported once a frame, follows the screen's size, and closes the view with its object.
/// </summary>
public sealed class XPromoWebViewHost : Component
{
    IWebView? m_view;
    RawImage? m_picture;
    Vector2 m_size;
    Vector2 m_lastPointer = new(-1f, -1f);
    bool m_lastDown;

    public IWebView? View => m_view;

    public void Attach(IWebView view, RawImage picture)
    {
        m_view = view;
        m_picture = picture;
        m_size = Platform.ScreenSize;
        picture.Texture = view.Picture;
    }

    /// <summary>Sizes the page to the screen again.</summary>
    public void UpdateFrame()
    {
        var screen = Platform.ScreenSize;
        if (m_view == null || screen == m_size || screen.X < 1f || screen.Y < 1f)
            return;
        m_size = screen;
        m_view.Resize((int)screen.X, (int)screen.Y);
    }

    protected override void OnUpdate()
    {
        if (m_view == null)
            return;
        UpdateFrame();
        PassPointer();
        m_view.Pump();
        if (m_view != null && m_picture != null && !ReferenceEquals(m_picture.Texture, m_view.Picture))
            m_picture.Texture = m_view.Picture;
    }

    void PassPointer()
    {
        if (m_view == null || m_picture == null || !Owner.ActiveInHierarchy)
            return;
        var rect = m_picture.RectTransform.WorldRect();
        if (rect.Width <= 0f || rect.Height <= 0f)
            return;
        var p = Pointer.Position;
        var down = Pointer.Held;
        if (!rect.Contains(p) && !m_lastDown)
            return;
        // The page counts pixels from its top left; the view's pointer from the bottom left.
        var texture = m_view.Picture;
        var pixel = new Vector2((p.X - rect.X) / rect.Width * texture.Width, (rect.YMax - p.Y) / rect.Height * texture.Height);
        if (pixel == m_lastPointer && down == m_lastDown)
            return;
        m_lastPointer = pixel;
        m_lastDown = down;
        m_view.Pointer(pixel, down);
    }

    protected override void OnDestroy()
    {
        var view = m_view;
        m_view = null;
        view?.Dispose();
    }
}
