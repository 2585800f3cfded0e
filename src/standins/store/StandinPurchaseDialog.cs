using Vorlic.Engine.UI;
using ZVMarket.Purchasing;

namespace Vorlic.Standins.Store;

/// <summary>
/// The dialog of a stand-in purchase, drawn over everything and marked as simulated, with Buy and Cancel. It answers
/// once: the first press decides, and a dialog taken down by anything else counts as cancelled.
/// </summary>
public sealed class StandinPurchaseDialog : Component
{
    static readonly List<StandinPurchaseDialog> s_showing = new();

    Action<bool>? m_answer;

    public StoreProduct? Product { get; private set; }

    /// <summary>Every dialog up now, so that the tests can press them.</summary>
    public static IReadOnlyList<StandinPurchaseDialog> Showing => s_showing;

    internal static StandinPurchaseDialog Open(StoreProduct product, Action<bool> answer)
    {
        var host = new SceneObject("Store stand-in dialog");
        host.KeepAcrossLoads();
        var dialog = host.AddComponent<StandinPurchaseDialog>();
        dialog.Product = product;
        dialog.m_answer = answer;
        s_showing.Add(dialog);
        StandinPurchaseDialogView.Build(dialog, product);
        return dialog;
    }

    public void Buy() => Finish(true);

    public void Cancel() => Finish(false);

    void Finish(bool confirmed)
    {
        var answer = m_answer;
        m_answer = null;
        s_showing.Remove(this);
        if (IsAlive)
            Destroy(Owner);
        answer?.Invoke(confirmed);
    }

    protected override void OnDestroy()
    {
        if (m_answer != null)
            Finish(false);
    }
}
