/*
 * Keeps the scene's popup templates and root canvas and hands them to CoreUI through its delegate
 * interface. Once CoreUI is initialised with such a delegate it reads and writes the canvas only
 * here, with no fallback to its own field. The accessors are virtual, so a subclass can supply
 * other templates or another canvas.
 */
using Vorlic.Engine.UI;
using ZVCore.UI;

namespace ZVCore.Interface;

/// <summary>The boot scene's core UI configuration: the core popups' templates and the root canvas.</summary>
public class CoreUIInterface : Component, CoreUI.IDelegate
{
    [Authored]
    public Template? m_prefabInfoPopUp;
    [Authored]
    public Template? m_prefabForceConnectionPopUp;
    [Authored(Optional = true)]
    public Template? m_prefabIDFA;
    [Authored(Optional = true)]
    public Template? m_prefabZorvanIDFA;
    [Authored]
    public Canvas? m_canvas;

    public virtual Template? GetInfoPopUp() => m_prefabInfoPopUp;

    public virtual Template? GetForceConnectionPopUp() => m_prefabForceConnectionPopUp;

    /// <summary>
    /// A canvas that has been destroyed still leaves a non-null reference in the field, so it is
    /// reported as null.
    /// </summary>
    public virtual Canvas? GetCanvas() => m_canvas is { IsAlive: true } ? m_canvas : null;

    public virtual void SetCanvas(Canvas? canvas) => m_canvas = canvas;

    public virtual Template? GetIDFAPopUp() => m_prefabIDFA;

    public virtual Template? GetZorvanIDFAPopUp() => m_prefabZorvanIDFA;
}
