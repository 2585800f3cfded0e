using System.Collections.Concurrent;

namespace HTTP;

/// <summary>
/// Hands completed requests back to the main thread: completions may be queued from any thread, and every frame the
/// queue is emptied oldest first, each request's completion callback called with it.
/// </summary>
public sealed class ResponseCallbackDispatcher : Component
{
    public const string OBJECT_NAME = "HTTPResponseCallbackDispatcher";

    static ResponseCallbackDispatcher? s_singleton;
    static SceneObject? s_singletonObject;

    public readonly ConcurrentQueue<Request> requests = new();

    /// <summary>The one dispatcher, made on first use.</summary>
    public static ResponseCallbackDispatcher Singleton
    {
        get
        {
            if (s_singleton == null || !s_singleton.IsAlive)
                Init();
            return s_singleton!;
        }
    }

    /// <summary>Makes the dispatcher's object, which survives scene loads.</summary>
    public static void Init()
    {
        s_singletonObject = new SceneObject(OBJECT_NAME);
        s_singletonObject.KeepAcrossLoads();
        s_singleton = s_singletonObject.AddComponent<ResponseCallbackDispatcher>();
    }

    protected override void OnUpdate()
    {
        while (requests.TryDequeue(out var request))
            request.completedCallback?.Invoke(request);
    }
}
