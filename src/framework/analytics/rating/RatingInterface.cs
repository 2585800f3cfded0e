namespace ZVRating;

/// <summary>Hands the rating manager the prompt's template.</summary>
public sealed class RatingInterface : Component, RatingsManager.IDelegate
{
    [Authored]
    public Template? m_prefabRatingPopUp;

    public Template? GetRatingPrefabObject() => m_prefabRatingPopUp;
}
