/// <summary>One station's pip on the top bar: coloured and ringed when current, plain otherwise.</summary>
public sealed class TopBarPip : Component
{
    public const string ANIM_SELECTED = "ProgressPip-Selected";
    public const string ANIM_DESELECTED = "ProgressPip-Deselected";

    [Authored] public SceneObject? m_selectedHighlight;
    [Authored] public Image? m_pipImage;
    [Authored(Optional = true)] public UIAnimator? m_animator;
    /// <summary>
    /// Either sprite may be null; the pip then keeps the picture its image already has.
    /// </summary>
    Sprite? m_monoSprite;
    Sprite? m_coloredSprite;

    /// <summary>
    /// Read from the highlight itself, so a pip without one reports false even after Activate.
    /// </summary>
    public bool Selected => m_selectedHighlight?.ActiveSelf ?? false;

    public void Config(Sprite? coloredSprite, Sprite? monoSprite)
    {
        m_coloredSprite = coloredSprite;
        m_monoSprite = monoSprite;
        // Applies the plain look at once; the sprites must be stored first, because DeActivate
        // reads them.
        DeActivate();
    }

    public void Activate()
    {
        if (m_pipImage != null)
        {
            // With no coloured sprite, the mono one set by DeActivate stays, now at full opacity.
            m_pipImage.Sprite = m_coloredSprite ?? m_pipImage.Sprite;
            m_pipImage.Colour = Colour.White;
        }

        m_selectedHighlight?.SetActive(true);
        m_animator?.PlayAnimation(ANIM_SELECTED);
        Transform.LocalScale = new Vector3(1.2f);
    }

    public void DeActivate()
    {
        if (m_pipImage != null)
        {
            m_pipImage.Sprite = m_monoSprite ?? m_pipImage.Sprite;
            // The lower opacity still sets the pip apart when both states share one icon, as when
            // TopBar finds no mono version.
            m_pipImage.Colour = new Colour(1f, 1f, 1f, 0.55f);
        }

        m_selectedHighlight?.SetActive(false);
        m_animator?.PlayAnimation(ANIM_DESELECTED);
        Transform.LocalScale = Vector3.One;
    }
}
