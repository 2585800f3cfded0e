using System.Collections.Concurrent;
using Vorlic.Engine.Platform;

namespace Vorlic.TestKit;

/// <summary>
/// A real HTTP client whose requests the test can see out and back. A headless boot runs frames far faster than the
/// wall clock while a real back end answers in real milliseconds; <see cref="RunUntil"/> lets the answers in the way a
/// player's device does: while one is out, each frame waits up to its own length for it, so the game's clock runs no
/// faster than the wall clock then, and not a moment longer than the answer takes.
/// </summary>
public sealed class WatchedHttpClient : IHttpClient, IDisposable
{
    readonly IHttpClient m_inner;
    readonly ConcurrentDictionary<Task, string> m_out = new();
    readonly ConcurrentQueue<string> m_answered = new();

    public WatchedHttpClient(IHttpClient inner)
    {
        m_inner = inner;
    }

    /// <summary>The addresses of the requests answered so far (a transport failure counts as an answer), in order.</summary>
    public IReadOnlyList<string> Answered => m_answered.ToArray();

    /// <summary>True while no request is out.</summary>
    public bool Idle => m_out.IsEmpty;

    public bool HasAnswered(string part) => m_answered.Any(url => url.Contains(part, StringComparison.Ordinal));

    public Task<HttpResponseData> SendAsync(HttpRequestData request, CancellationToken cancellation = default)
    {
        var answer = m_inner.SendAsync(request, cancellation);
        m_out[answer] = request.Url;
        answer.ContinueWith(done =>
        {
            m_answered.Enqueue(request.Url);
            m_out.TryRemove(done, out _);
        }, TaskContinuationOptions.ExecuteSynchronously);
        return answer;
    }

    /// <summary>
    /// Steps frames until the condition holds, at most <paramref name="maxFrames"/>; before each frame, while a request
    /// is out, waits up to one frame's length of wall time for an answer.
    /// </summary>
    public bool RunUntil(HeadlessBoot boot, Func<bool> condition, int maxFrames)
    {
        var frame = TimeSpan.FromSeconds(HeadlessHost.FrameStep);
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            AwaitAnswer(frame);
            boot.Step();
        }

        return condition();
    }

    /// <summary>While a request is out, waits up to <paramref name="limit"/> of wall time for one to be answered.</summary>
    public void AwaitAnswer(TimeSpan limit)
    {
        var waiting = m_out.Keys.ToArray();
        if (waiting.Length > 0)
            Task.WaitAny(waiting, limit);
    }

    public void Dispose() => (m_inner as IDisposable)?.Dispose();
}
