using ZVCore.Events;
using ZVCore.UI;
using ZVCore.Utils;

namespace ZVCore.IDFA;

/// <summary>
/// The tracking-permission flow. This platform has no such permission, so every request completes at once.
/// </summary>
public sealed class ZVIDFAManager
{
    public const int NUM_DAYS_TIME_DELAY = 3;

    public void Initialise(CoreUI.IDelegate? coreUIDelegate, DeviceSettingsManager? deviceSettingsManager) =>
        CoreEvents.SendOnIDFACompleted();

    public void SetExistingTrackingEnabled()
    {
    }

    public void TryShowIDFAPopUp(Action? finishedCallback) => finishedCallback?.Invoke();

    public void TryShowSoftIDFAPopUp(Action? finishedCallback) => finishedCallback?.Invoke();

    public void TryShowHardIDFAPopUp(Action? finishedCallback) => finishedCallback?.Invoke();

    public void TryShowUsingTimeDelay(Action? finishedCallback) => finishedCallback?.Invoke();
}
