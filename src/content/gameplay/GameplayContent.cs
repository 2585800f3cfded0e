using ZVGameplay;

namespace Vorlic.Content.Gameplay;

/// <summary>The meta-game's templates: the progress-reward popup.</summary>
public sealed class GameplayContent : IContentArea
{
    public void Register() => Resources.Register(PopUpProgressReward.PREFAB_NAME, ProgressRewardPopup.Build);
}
