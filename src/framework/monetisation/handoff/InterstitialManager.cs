using ZVCore;
using ZVCore.Utils;

namespace ZVGameplay;

/// <summary>
/// Where the game asks for interstitials: it holds the caller's callback of the current request and runs it once,
/// when the ads flow ends that request, shown or not. A newer request replaces the older one's callback.
/// </summary>
public sealed class InterstitialManager : MonoSingleton<InterstitialManager>
{
    public const float AD_POP_UP_WAIT_TIME = 0.5f;
    const string PopupPath = "Prefabs/PopUps/PopupClearInterstitial";

    Routine? m_adCoroutine;
    Action? m_closed;
    PopupClearInterstitial? m_initPopup;

    public void TryShowAd(string location, Action? callBack)
    {
        m_closed = callBack;
        Umbrella.Ads.ShowInterstitialAd(location, ShowInterstitialAdFinished);
    }

    public void ShowInterstitialAdFinished()
    {
        m_adCoroutine?.Stop();
        m_adCoroutine = null;
        if (m_initPopup != null)
        {
            var popup = m_initPopup;
            m_initPopup = null;
            if (popup.IsAlive)
                PopupClearInterstitial.ClosePopUp();
        }

        // Taken before it runs, so that a request made from inside the callback keeps its own.
        var callback = m_closed;
        m_closed = null;
        callback?.Invoke();
    }

    /// <summary>Would cover the screen while an interstitial is slow to start; the interstitial system has its own cover.</summary>
    void OnInterstitialShown() => m_adCoroutine = StartRoutine(OpenCoverAfterWait());

    System.Collections.IEnumerator OpenCoverAfterWait()
    {
        yield return Wait.Seconds(AD_POP_UP_WAIT_TIME);
        m_adCoroutine = null;
        m_initPopup = ZVCore.UI.PopUpBase.ShowPopup<PopupClearInterstitial>(PopupPath, ShowInterstitialAdFinished);
    }
}
