/// <summary>The completion notice of a capture scene, raised by an animation event or a wired button.</summary>
public sealed class CPICompletedEvent : Component
{
    /// <summary>A listener with no argument.</summary>
    public delegate void BasicDelegate();

    public static event BasicDelegate? CPILevelComplete;

    public static void SendLevelCompleteEvent() => CPILevelComplete?.Invoke();

    public void TriggerCompleteEvent() => SendLevelCompleteEvent();
}
