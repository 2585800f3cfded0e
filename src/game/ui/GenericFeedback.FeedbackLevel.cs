public sealed partial class GenericFeedback
{
    /// <summary>The rating of a move, shared by the duel swing, the handle rating and the analytics events.</summary>
    public enum FeedbackLevel
    {
        BAD = 0,
        OK = 1,
        GOOD = 2,
        PERFECT = 3,
    }
}
