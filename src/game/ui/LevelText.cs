/// <summary>Shows "Level N" for the level about to be played.</summary>
public sealed class LevelText : Component
{
    public const string LEVEL_KEY = "StartScreen.Level";

    [Authored] public Text? m_levelText;
    public bool m_localise = true;

    protected override void OnStart()
    {
        if (m_localise && m_levelText != null)
            m_levelText.Value = Zorvan.GetLocalisedText(LEVEL_KEY, GameProgressManager.CurrentLevel + 1);
    }
}
