namespace ZVServer.Requests;

/// <summary>Base of every request sender: each gets a request group id of its own.</summary>
public abstract class BaseServer
{
    static int s_instanceId = -1;

    protected readonly string m_requestGroupId;

    protected BaseServer()
    {
        m_requestGroupId = GetType().FullName + Interlocked.Increment(ref s_instanceId).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public string GetRequestGroup() => m_requestGroupId;

    public void CancelRequests()
    {
    }
}
