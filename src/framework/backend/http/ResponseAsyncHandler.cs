namespace HTTP;

/// <summary>Runs one request's exchange on the engine's routine host and queues it with the dispatcher when it ends.</summary>
public sealed class ResponseAsyncHandler
{
    Request? m_request;

    public void Send(Request request, Action<Request>? callback)
    {
        m_request = request;
        request.completedCallback = callback;
        var dispatcher = ResponseCallbackDispatcher.Singleton;
        EngineCore.CurrentOrNull?.Routines.StartUnowned(Exchange(dispatcher));
    }

    IEnumerator Exchange(ResponseCallbackDispatcher dispatcher)
    {
        if (m_request?.webRequest == null)
            yield break;
        yield return m_request.webRequest.Send();
        dispatcher.requests.Enqueue(m_request);
    }
}
