using ZVCore.Utils;

namespace ZVCore.UI;

/// <summary>A spinner shown while requests are pending; hidden when it is made and when the count falls to 0.</summary>
public sealed class LoadingSpinnerWidget : BaseBehaviour
{
    public SceneObject[] m_turnOnObjects = Array.Empty<SceneObject>();
    int m_numPendingRequests;

    protected override void OnCreate() => Show(false);

    public void AddRequest()
    {
        m_numPendingRequests++;
        Show(true);
    }

    public void RemoveRequest()
    {
        m_numPendingRequests--;
        if (m_numPendingRequests > 0)
            return;
        m_numPendingRequests = 0;
        Show(false);
    }

    public void Clear()
    {
        m_numPendingRequests = 0;
        Show(false);
    }

    void Show(bool shown)
    {
        foreach (var obj in m_turnOnObjects)
            obj?.SetActive(shown);
        Owner.SetActive(shown);
    }
}
