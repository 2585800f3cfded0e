using ZVCore.UI;

namespace ZVUserInterface;

/// <summary>The button that opens the settings popup.</summary>
public sealed class SettingsButton : Component
{
    public void OnPress() => PopUpBase.ShowPopup<PopUpSettings>(PopUpSettings.PREFAB_NAME);
}
