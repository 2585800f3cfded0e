namespace Vorlic.Engine.Routines;

/// <summary>
/// What a routine can yield. Yielding null or <see cref="NextFrame"/> resumes on the next frame; every wait,
/// of 0 s too, resumes on a later frame than the one it was made in.
/// </summary>
public static class Wait
{
    public static readonly object NextFrame = new NextFrameMarker();

    /// <summary>Resumes after the frame has been drawn.</summary>
    public static readonly object EndOfFrame = new EndOfFrameMarker();

    /// <summary>Scaled seconds; stands still while the time scale is 0.</summary>
    public static IWait Seconds(float seconds) => new SecondsWait(seconds, scaled: true);

    /// <summary>
    /// Scaled seconds, or real ones, in one wait that a routine keeps and yields again and again (<see cref="SecondsTimer.Restart"/>):
    /// a routine that waits a moment between each small step for as long as a screen is up would otherwise make
    /// a new wait every few frames.
    /// </summary>
    public static SecondsTimer Timer(bool realTime = false) => new(realTime);

    /// <summary>Real seconds, whatever the time scale.</summary>
    public static IWait RealSeconds(float seconds) => new SecondsWait(seconds, scaled: false);

    public static IWait Until(Func<bool> condition) => new ConditionWait(condition, until: true);

    public static IWait While(Func<bool> condition) => new ConditionWait(condition, until: false);

    /// <summary>Runs the work on a worker thread; resumes when it is done. An exception is logged.</summary>
    public static WorkerWait Worker(Action work) => new(work);

    sealed class NextFrameMarker
    {
    }

    sealed class EndOfFrameMarker
    {
    }

    sealed class SecondsWait : IWait
    {
        readonly float m_end;
        readonly bool m_scaled;

        public SecondsWait(float seconds, bool scaled)
        {
            m_scaled = scaled;
            m_end = Now + MathF.Max(0f, seconds);
        }

        public bool KeepWaiting => Now < m_end;

        float Now => m_scaled ? Time.TimeSinceStart : Time.UnscaledTimeSinceStart;
    }

    /// <summary>A wait of scaled (or real) seconds that is started again each time it is yielded.</summary>
    public sealed class SecondsTimer : IWait
    {
        readonly bool m_realTime;
        float m_end;

        internal SecondsTimer(bool realTime) => m_realTime = realTime;

        /// <summary>Starts the wait again from now; returns itself, to be yielded.</summary>
        public SecondsTimer Restart(float seconds)
        {
            m_end = Now + MathF.Max(0f, seconds);
            return this;
        }

        public bool KeepWaiting => Now < m_end;

        float Now => m_realTime ? Time.UnscaledTimeSinceStart : Time.TimeSinceStart;
    }

    sealed class ConditionWait : IWait
    {
        readonly Func<bool> m_condition;
        readonly bool m_until;

        public ConditionWait(Func<bool> condition, bool until)
        {
            m_condition = condition;
            m_until = until;
        }

        public bool KeepWaiting => m_condition() != m_until;
    }
}

/// <summary>Work on a worker thread that a routine waits for.</summary>
public sealed class WorkerWait : IWait
{
    readonly Task m_task;

    internal WorkerWait(Action work)
    {
        void Run()
        {
            try
            {
                work();
            }
            catch (Exception e)
            {
                Failure = e;
                Log.Exception(e, "worker task");
            }
        }

        if (Platform.Platform.RunWorkersInline)
        {
            Run();
            m_task = Task.CompletedTask;
        }
        else
        {
            m_task = Task.Run(Run);
        }
    }

    public bool KeepWaiting => !m_task.IsCompleted;

    public bool IsDone => m_task.IsCompleted;

    public Exception? Failure { get; private set; }
}

/// <summary>An HTTP request that a routine sends and waits for; the answer is read once it is done.</summary>
public sealed class WebRequest : IWait
{
    Task<HttpResponseData>? m_task;

    public WebRequest(HttpRequestData request)
    {
        Request = request;
    }

    public HttpRequestData Request { get; }

    public bool IsDone => m_task?.IsCompleted ?? false;

    public bool KeepWaiting => m_task == null || !m_task.IsCompleted;

    /// <summary>The answer; status 0 for any transport failure.</summary>
    public HttpResponseData? Response =>
        m_task is { IsCompleted: true } t ? (t.IsCompletedSuccessfully ? t.Result : HttpResponseData.Failure(t.Exception?.GetBaseException().Message ?? "cancelled")) : null;

    /// <summary>Starts the request; a routine yields the returned object.</summary>
    public WebRequest Send(CancellationToken cancellation = default)
    {
        m_task ??= Platform.Platform.Http.SendAsync(Request, cancellation);
        return this;
    }

    /// <summary>Starts the request with its body going into a file of at most <paramref name="maxBytes"/> (<see cref="IHttpClient.DownloadAsync"/>).</summary>
    public WebRequest Download(string path, long maxBytes, CancellationToken cancellation = default)
    {
        m_task ??= Platform.Platform.Http.DownloadAsync(Request, path, maxBytes, cancellation);
        return this;
    }
}
