using ZVCore.Interface;

/// <summary>
/// The core interface of a splash scene: the framework's own popups open on the canvas it is given, and on none
/// while it has none.
/// </summary>
public sealed class CoreUIInterfaceSplash : CoreUIInterface
{
    [Authored(Optional = true)]
    public Canvas? m_newCanvas;

    public void SetNewCanvas(Canvas? canvas) => m_newCanvas = canvas;

    public override Canvas? GetCanvas() => m_newCanvas is { IsAlive: true } ? m_newCanvas : null;
}
