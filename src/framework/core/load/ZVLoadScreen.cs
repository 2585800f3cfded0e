using Vorlic.Engine.UI;
using ZVCore;

namespace ZVGameCore.LoadGame;

/// <summary>The loading screen's text, set to the localised "LoadingScreen.Loading" when it starts.</summary>
public sealed class ZVLoadScreen : Component
{
    [Authored]
    public Text? m_loadingText;

    protected override void OnStart()
    {
        if (m_loadingText != null && Umbrella.Localisation != null)
            m_loadingText.Value = Umbrella.Localisation.GetLocalisedString("LoadingScreen.Loading");
    }
}
