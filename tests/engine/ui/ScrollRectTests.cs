/*
 * Checks dragging, gliding, edge spring, wheel and normalised position of a horizontal scroll
 * view. The constructor builds the view, and the test runner creates a new instance for each test,
 * so the offset and click list start fresh. Tests move the pointer or set a position, then read
 * the content's anchored X, which is 0 at the start and -2000 at the far end.
 */
using Vorlic.Engine.UI;

namespace Vorlic.Engine.Tests.UI;

public sealed class ScrollRectTests : UiFixture
{
    readonly ScrollRect m_scroll;
    readonly RectTransform m_content;
    readonly List<string> m_clicks = new();

    public ScrollRectTests()
    {
        // A 1000x400 window onto a list 3000 wide, at the canvas's bottom left; the list starts at its left edge.
        var view = Box("View", Vector2.Zero, new Vector2(1000, 400));
        view.AddComponent<RectMask>();
        m_scroll = view.AddComponent<ScrollRect>();
        m_scroll.Vertical = false;
        m_content = UiBuild.Element("Content", view.Transform).GetComponent<RectTransform>()!;
        m_content.AnchorMin = new Vector2(0, 0);
        m_content.AnchorMax = new Vector2(0, 1);
        m_content.Pivot = new Vector2(0, 0.5f);
        // Height 0 on top of vertically stretched anchors gives the content the window's own
        // height.
        m_content.SizeDelta = new Vector2(3000, 0);
        m_scroll.Content = m_content;
        var card = UiBuild.PillButton(m_content.Transform, "CARD", UiPalette.Go, new Vector2(300, 200));
        // The card covers content x from 100 to 400, so its centre is at 250.
        card.Place(Anchors.Left, new Vector2(100, 0), new Vector2(300, 200));
        card.OnClick.AddListener(() => m_clicks.Add("card"));
        Host.Step();
    }

    [Fact]
    public void A_drag_moves_the_content_and_a_flick_glides_on_slowing_down()
    {
        Press(Screen(800, 200));
        Move(Screen(400, 200), frames: 8);
        var dragged = m_content.AnchoredPosition.X;
        // The drag began on the first frame's move of 50 units, past the threshold; the content follows the rest.
        Assert.Equal(-350f, dragged, 1);
        Release();
        var speed = MathF.Abs(m_scroll.Velocity.X);
        Assert.True(speed > 1000f, $"velocity {m_scroll.Velocity}");
        Host.Step(10);
        Assert.True(m_content.AnchoredPosition.X < dragged - 50f);
        Assert.True(MathF.Abs(m_scroll.Velocity.X) < speed);
        Host.Step(600);
        // Exact equality: the glide has to end at zero velocity and not merely fade towards it.
        Assert.Equal(Vector2.Zero, m_scroll.Velocity);
        Assert.Empty(m_clicks);
    }

    [Fact]
    public void Pulled_past_its_edge_the_content_gives_less_and_springs_back()
    {
        Press(Screen(200, 200));
        Move(Screen(800, 200), frames: 10);
        var pulled = m_content.AnchoredPosition.X;
        Assert.InRange(pulled, 1f, 590f);
        Release();
        Host.Step(120);
        Assert.Equal(0f, m_content.AnchoredPosition.X, 1);
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_scrolls_and_does_not_click_it()
    {
        Press(Screen(250, 200));
        Move(Screen(150, 200), frames: 4);
        // The content has moved left by at most 100, so x = 150 is still over the card. Only the
        // drag can be what suppresses the click.
        Release();
        Assert.Empty(m_clicks);
        // The content has scrolled, so the card's centre is found from the current offset.
        Tap(Screen(m_content.AnchoredPosition.X + 250, 200));
        Assert.Equal(new[] { "card" }, m_clicks);
    }

    [Fact]
    public void The_wheel_scrolls_and_glides_with_a_readable_velocity()
    {
        Host.Pointer.Position = Screen(500, 200);
        Host.Pointer.Wheel = -1f;
        Host.Step();
        // Clears the wheel so that the following frames add no more scrolling and only the glide
        // is measured.
        Host.Pointer.Wheel = 0f;
        Assert.True(m_scroll.Velocity.X > 0f || m_content.AnchoredPosition.X < 0f);
        Host.Step(2);
        Assert.True(MathF.Abs(m_scroll.Velocity.X) > 10f);
        Host.Step(300);
        // One step of 120 units, given as speed, glides about that far.
        Assert.InRange(m_content.AnchoredPosition.X, -130f, -100f);
    }

    [Fact]
    public void The_normalised_position_runs_from_start_to_end()
    {
        // The hidden length is 3000 - 1000 = 2000 units, so 1 maps to -2000 and 0.5 to -1000, with
        // no step needed.
        m_scroll.NormalizedPosition = new Vector2(1, 0);
        Assert.Equal(-2000f, m_content.AnchoredPosition.X, 2);
        m_scroll.NormalizedPosition = new Vector2(0.5f, 0);
        Assert.Equal(-1000f, m_content.AnchoredPosition.X, 2);
        Assert.Equal(0.5f, m_scroll.NormalizedPosition.X, 3);
    }
}
