namespace ZVCore.Utils;

/// <summary>
/// Runs a piece of work on a background thread and keeps a routine waiting until it has returned. A task that throws
/// is logged on its thread and still ends the wait, with whatever result it left.
/// </summary>
public sealed class WaitForThreadedTask : IWait
{
    volatile bool m_isRunning;

    public WaitForThreadedTask(Action task, ThreadPriority priority = ThreadPriority.Normal)
    {
        m_isRunning = true;
        if (Platform.RunWorkersInline)
        {
            Run(task);
            return;
        }

        var thread = new Thread(_ => Run(task)) { IsBackground = true };
        thread.Start(priority);
    }

    public bool isRunning => m_isRunning;

    public bool KeepWaiting => m_isRunning;

    void Run(Action task)
    {
        try
        {
            task();
        }
        catch (Exception e)
        {
            Log.Exception(e, "threaded task");
        }
        finally
        {
            m_isRunning = false;
        }
    }
}
