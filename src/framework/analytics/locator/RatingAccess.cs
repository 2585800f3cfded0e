using ZVRating;

namespace ZVCore;

public sealed partial class Umbrella
{
    /// <summary>Asks for the rating prompt; nothing happens without a manager.</summary>
    public sealed class RatingAccess
    {
        readonly RatingsManager? m_ratingsManager;

        public RatingAccess(RatingsManager? ratingsManager)
        {
            m_ratingsManager = ratingsManager;
        }

        public void TryShowRatingPopUp() => m_ratingsManager?.TryShowRatingsPopUp();
    }
}
