using Vorlic.Engine.UI;

namespace ZVCore.UI;

public sealed partial class SplashScreenUI
{
    [Authored]
    public Image? m_logo;

    // The logo's group, when it has one, fades what stands with the logo (its name, its glow) together.
    partial void SetLogoAlpha(float alpha)
    {
        if (m_logo == null)
            return;
        if (m_logo.GetComponent<CanvasGroup>() is { } group)
            group.Alpha = alpha;
        else
            m_logo.Colour = m_logo.Colour.WithAlpha(alpha);
    }
}
