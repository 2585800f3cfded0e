using Vorlic.TestKit;
using ZVCore.Events;

namespace Vorlic.Gameplay.Tests.Meta;

/// <summary>The progress popup of the built game answered by the back button.</summary>
public sealed class ProgressRewardBackButtonTests : IDisposable
{
    readonly HeadlessBoot m_boot = new(seed: 5);

    public void Dispose() => m_boot.Dispose();

    // The first round adds 50 percent. From 0 the back button comes during the fill, before anything is saved; from 75
    // the meter fills up and the back button answers the video's offer.
    [Theory]
    [InlineData(0f, false, 0f)]
    [InlineData(75f, true, 100f)]
    public void Back_reports_the_meter_as_under_way_once_and_keeps_the_saved_percent(float before, bool full, float kept)
    {
        Assert.True(m_boot.RunToMainScene());
        var target = CosmeticManager.Instance.GetNextUnlock()!;
        ProgressRewardManager.Instance.SetNewProgressForClientID(target.clientID, before);
        var results = new List<ProgressRewardManager.Result>();
        ProgressRewardManager.Instance.TryDoUnlockFlow(0, results.Add);
        var popup = Component.FindFirst<PopUpProgressReward>()!;
        Assert.NotNull(popup);
        if (full)
            Assert.True(m_boot.RunUntil(() => popup.m_rewardedVideoButton!.ActiveInHierarchy, 600), "no offer");
        else
            m_boot.Step(40);
        Assert.Empty(results);

        CoreEvents.SendSystemBackPressedEvent();
        CoreEvents.SendSystemBackPressedEvent();
        Assert.True(m_boot.RunUntil(() => !popup.IsAlive, 300), "the popup stayed");
        m_boot.Step(300);

        Assert.Equal(new[] { ProgressRewardManager.Result.RewardInProgress }, results);
        Assert.False(PopUpProgressReward.IsShowing());
        Assert.Equal(kept, ProgressRewardManager.Instance.GetRewardProgressFromClientID(target.clientID));
        Assert.False(CosmeticManager.Instance.HasUnlockedCosmetic(target.clientID));
        Assert.Empty(m_boot.LogLines.Errors);
    }
}
