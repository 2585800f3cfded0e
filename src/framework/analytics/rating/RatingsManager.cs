using ZVCore;

namespace ZVRating;

/// <summary>Decides whether the rating prompt may show, and shows it at most once per install.</summary>
public sealed class RatingsManager
{
    const string RatingShown = "RATING_SHOWN";

    IDelegate? m_delegate;

    /// <summary>Where the prompt's template comes from.</summary>
    public interface IDelegate
    {
        Template? GetRatingPrefabObject();
    }

    public void Initialise(IDelegate? del) => m_delegate = del;

    public void TryShowRatingsPopUp()
    {
        if (Umbrella.Core.GetBool(RatingShown, false))
            return;
        if (Umbrella.GameSettings?.GetGameSettings()?.ratingsSettings is not { enabled: true } settings)
            return;
        var stats = Umbrella.Core.GetUseStats();
        if (stats == null || stats.GetHasBeenUpdated() || stats.GetTotalNumberOfPlays() < settings.showAfterXGames)
            return;
        if (m_delegate?.GetRatingPrefabObject() is not { } template)
            return;
        ZVCore.UI.PopUpBase.ShowPopup<RatePopUp>(template);
        Umbrella.Core.SetBool(RatingShown, true);
    }
}
