/*
 * Checks the life of a popup through a headless boot: opening from a template, closing once, the
 * system back button, the analytics it sends and the info popup's text. Each test gets its own
 * boot, run to the main scene, then hangs a popup component on a detached object and lets
 * PopUpBase.ShowPopup make the live copy from a template. Results are mostly read after
 * m_boot.Step(), which lets the frame finish the closing and the removal of objects.
 */
using Vorlic.TestKit;
using ZVCore;
using ZVCore.Events;
using ZVCore.UI;

namespace Vorlic.Framework.Tests.Core.UI;

public sealed class PopUpBaseTests : IDisposable
{
    readonly HeadlessBoot m_boot = new();

    // The splash is a popup too; these tests start once it has gone.
    public PopUpBaseTests() => Assert.True(m_boot.RunToMainScene());

    public void Dispose() => m_boot.Dispose();

    /// <summary>A popup whose close the test can press.</summary>
    public sealed class TestPopup : PopUpBase
    {
        public void Press() => Close();

        public void PressBack() => OnClosedPopUpPressed();
    }

    /// <summary>
    /// With outro set, the UIAnimator knows the outro state by name but is given no controller to
    /// play it. A popup made this way must therefore close without waiting for an animation to end.
    /// </summary>
    static Template Template(bool outro = false)
    {
        var root = SceneObject.CreateDetached("TestPopup");
        root.AddComponent<TestPopup>();
        if (outro)
            root.AddComponent<UIAnimator>().AddState(PopUpBase.ANIM_OUTRO);
        return new Template(root);
    }

    /// <summary>A popup that reports its life to analytics and is accepted.</summary>
    public sealed class ReportedPopup : PopUpBase
    {
        public void Open() => CreateSchema();

        public void Accept()
        {
            // The close type has to be set before Close, so that the closing event can carry it.
            SetCloseType("accept");
            Close();
        }
    }

    sealed class Recorder : ZVAnalytics.Analytics.BaseProvider
    {
        public List<Hashtable> Events { get; } = new();

        public override void StartSession()
        {
        }

        public override void FlushSession()
        {
        }

        protected override void LogEventInternal(ZVAnalytics.Analytics.BaseSchema schema) => Events.Add(schema.GetDataHastable());
    }

    [Fact]
    public void A_popup_event_sent_by_a_pause_is_joined_again_and_closes_with_its_type_and_close_type()
    {
        var manager = Umbrella.Analytics.Manager;
        // Flushed before the recorder is registered, so that events left from the boot do not
        // reach it.
        manager.FlushSession();
        var recorder = new Recorder();
        manager.RegisterProvider(recorder);
        var root = SceneObject.CreateDetached("ReportedPopup");
        root.AddComponent<ReportedPopup>();
        var popup = PopUpBase.ShowPopup<ReportedPopup>(new Template(root))!;
        popup.Open();
        // This flush stands for the pause: it sends the popup's event while the popup is still
        // open. Accept then causes a second one, which is why two events are expected below.
        manager.FlushSession();
        popup.Accept();
        m_boot.Step();

        var events = recorder.Events.Where(e => (string?)e["event_info_type"] == "player_popup").ToList();
        Assert.Equal(2, events.Count);
        Assert.All(events, e => Assert.Contains(typeof(ReportedPopup).FullName, e.Values.Cast<object?>()));
        // Only the second event is searched for the close type, since Accept had not run when the
        // first was sent.
        Assert.Contains("accept", events[1].Values.Cast<object?>());
    }

    [Fact]
    public void Close_acts_once_even_when_pressed_twice_in_one_frame()
    {
        var closed = 0;
        var shownEvents = 0;
        CoreEvents.PopupClosed += _ => shownEvents++;
        var popup = PopUpBase.ShowPopup<TestPopup>(Template(), () => closed++)!;
        Assert.Equal(1, PopUpBase.NumPopupsActive());
        popup.Press();
        // A second close in the same frame, by the back path this time, must find the popup
        // already closing and do nothing.
        popup.PressBack();
        m_boot.Step();
        Assert.Equal(1, closed);
        Assert.Equal(1, shownEvents);
        Assert.Equal(0, PopUpBase.NumPopupsActive());
    }

    [Fact]
    public void An_outro_that_cannot_play_closes_at_once()
    {
        var closed = 0;
        var popup = PopUpBase.ShowPopup<TestPopup>(Template(outro: true), () => closed++)!;
        popup.Press();
        m_boot.Step();
        Assert.Equal(1, closed);
        Assert.False(popup.IsAlive);
    }

    [Fact]
    public void A_copy_that_is_no_popup_of_the_kind_is_removed_without_counting()
    {
        var root = SceneObject.CreateDetached("Plain");
        var count = PopUpBase.NumPopupsActive();
        var closedEvents = 0;
        UIEvents.PopUpClosed += _ => closedEvents++;
        // The source object carries no popup at all here, while the next call asks for PopUpInfo
        // from a copy that holds a TestPopup. Both must give null.
        Assert.Null(PopUpBase.ShowPopup<TestPopup>(new Template(root)));
        Assert.Null(PopUpBase.ShowPopup<PopUpInfo>(Template()));
        m_boot.Step();
        Assert.Equal(count, PopUpBase.NumPopupsActive());
        Assert.Equal(0, closedEvents);
    }

    [Fact]
    public void The_back_button_closes_only_a_lone_popup_that_allows_it()
    {
        var a = PopUpBase.ShowPopup<TestPopup>(Template())!;
        var b = PopUpBase.ShowPopup<TestPopup>(Template())!;
        CoreEvents.SendSystemBackPressedEvent();
        m_boot.Step();
        Assert.True(a.IsAlive && b.IsAlive);
        // The owner is destroyed without Close, and the popup must still leave the count: only
        // then is the other one alone and open to the back button.
        b.Owner.Destroy();
        m_boot.Step();
        CoreEvents.SendSystemBackPressedEvent();
        m_boot.Step();
        Assert.False(a.IsAlive);
    }

    [Fact]
    public void The_info_popup_shows_its_default_or_given_text()
    {
        Umbrella.Core.ShowPopUpInfo();
        Umbrella.Core.ShowPopUpInfo(null, "Custom");
        m_boot.Step();
        var texts = Component.FindAll<PopUpInfo>().Select(p => p.m_bodyText!.Value).ToList();
        Assert.Contains("No connection. Check your internet and try again.", texts);
        Assert.Contains("Custom", texts);
    }
}
