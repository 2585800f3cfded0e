using Vorlic.Engine.UI;

namespace ZVCore.UI;

/// <summary>The core UI service: it knows the root canvas under which every popup is placed, and shows the information popup.</summary>
public sealed partial class CoreUI
{
    /// <summary>Supplies the core's popup templates and the root canvas.</summary>
    public interface IDelegate
    {
        Template? GetInfoPopUp();

        Template? GetForceConnectionPopUp();

        Canvas? GetCanvas();

        void SetCanvas(Canvas? canvas);

        Template? GetIDFAPopUp();

        Template? GetZorvanIDFAPopUp();
    }

    IDelegate? m_delegate;

    public IDelegate? Delegate => m_delegate;

    public void Initialise(IDelegate? coreUIDelegate) => m_delegate = coreUIDelegate;

    /// <summary>Shows the information popup, with its body replaced when a text is given.</summary>
    public void ShowInfoPopUp(Action? closedCallback, string? overrideBodyText = null)
    {
        if (m_delegate?.GetInfoPopUp() is not { } template)
            return;
        PopUpBase.ShowPopup<PopUpInfo>(template, closedCallback)?.Init(overrideBodyText);
    }

    // The canvas given while no delegate holds one: a boot scene without a core UI configuration still has a root.
    Canvas? m_canvas;

    public Canvas? GetCanvas() => m_delegate != null ? m_delegate.GetCanvas() : m_canvas;

    public void SetCanvas(Canvas? canvas)
    {
        if (m_delegate != null)
            m_delegate.SetCanvas(canvas);
        else
            m_canvas = canvas;
    }
}
