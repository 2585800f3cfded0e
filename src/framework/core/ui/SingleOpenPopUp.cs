namespace ZVCore.UI;

/// <summary>
/// A popup of which at most one is open at a time: opening another closes the one before, and the open one can be
/// closed from anywhere. Each popup type that derives from it keeps its own open instance.
/// </summary>
public abstract class SingleOpenPopUp<T> : PopUpBase
    where T : SingleOpenPopUp<T>
{
    static T? s_thisPopup;

    /// <summary>The open instance, or null.</summary>
    public static T? Current => s_thisPopup is { IsAlive: true } ? s_thisPopup : null;

    protected override void OnCreate()
    {
        if (Current is { } open && open != this)
            open.OnClosePressed();
        s_thisPopup = (T)this;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (s_thisPopup == this)
            s_thisPopup = null;
    }

    /// <summary>Bound to the close control.</summary>
    public void OnClosePressed()
    {
        if (s_thisPopup == this)
            s_thisPopup = null;
        OnClosedPopUpPressed();
    }

    public static void ClosePopUp() => Current?.OnClosePressed();
}
