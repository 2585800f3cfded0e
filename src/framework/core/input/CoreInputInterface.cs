using ZVCore.UI;

namespace ZVCore.Interface;

/// <summary>The boot scene's input configuration: pointers sampled, whether ads block input, which popups block it.</summary>
public sealed class CoreInputInterface : Component
{
    public int m_maxFingerCount = 1;
    public bool m_stopInputDuringAds = true;
    public List<PopUpBase> m_popUpsToStopInput = new();

    public int GetMaxFingerCount() => m_maxFingerCount;

    public bool GetStopInputDuringAds() => m_stopInputDuringAds;

    public List<PopUpBase> GetPopUpsToStopInput() => m_popUpsToStopInput;
}
