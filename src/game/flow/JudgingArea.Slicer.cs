public partial class JudgingArea
{
    /// <summary>Who slices in the duel.</summary>
    public enum Slicer
    {
        NONE = 0,
        PLAYER = 1,
        OPPONENT = 2,
    }
}
