/// <summary>One first-time hint of the game screen, shown at most once per station for the life of the save.</summary>
public sealed class FTUEDisplay
{
    public const string FTUE_KEY = "ftue";

    bool m_shown;
    readonly ForgeController.GameState m_displayState;
    readonly SceneObject? m_ftueRef;

    public FTUEDisplay(ForgeController.GameState state, SceneObject? hint)
    {
        m_displayState = state;
        m_ftueRef = hint;
        // The saved flag is found by the state's name, so renaming a GameState member would make a
        // hint already seen show once more.
        m_shown = Zorvan.GetBool(FTUE_KEY, false, state.ToString());
    }

    public bool Shown => m_shown;

    public ForgeController.GameState DisplayState => m_displayState;

    public SceneObject? FTUERef => m_ftueRef;

    public void TryShow()
    {
        if (m_shown)
            return;
        // Marked and saved before showing, so a missing hint object uses up its one showing too.
        m_shown = true;
        Zorvan.SetBool(FTUE_KEY, true, m_displayState.ToString());
        m_ftueRef?.SetActive(true);
    }

    /// <summary>
    /// True only if this call switched a visible hint off; the shown flag stays set.
    /// </summary>
    public bool Hide()
    {
        if (m_ftueRef == null || !m_ftueRef.ActiveSelf)
            return false;
        m_ftueRef.SetActive(false);
        return true;
    }
}
