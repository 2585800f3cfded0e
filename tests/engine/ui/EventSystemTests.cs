/*
 * Drives the event system through simulated pointer frames and checks clicks, selection, hover and
 * raycast order. Each test builds its UI, steps the host so that layout and hit order are current,
 * and then either plays Press, Release and Tap from the fixture or asks Raycast directly. Points
 * go through Screen, which halves canvas units into view pixels, except in the world canvas test,
 * which passes raw pixels. Small nested components and fakes record or supply what a test needs:
 * selection at press time, hover messages, a fixed world hit and a simple camera.
 */
using Vorlic.Engine.UI;

namespace Vorlic.Engine.Tests.UI;

public sealed class EventSystemTests : UiFixture
{
    /// <summary>
    /// Samples the selection during OnUpdate of a frame in which the pointer is down. The sample
    /// shows whether the event system handled the press before components ran; reading the
    /// selection after the step could not tell the two orders apart.
    /// </summary>
    sealed class SelectionProbe : Component
    {
        public readonly List<bool> SelectedOnPress = new();

        protected override void OnUpdate()
        {
            if (Vorlic.Engine.Input.Pointer.Down)
                SelectedOnPress.Add(EventSystem.Current!.Selected != null);
        }
    }

    /// <summary>
    /// Builds a 400x160 button from its bottom left corner, so position (100, 100) puts its centre
    /// at (300, 180), the point the tests press. A click adds the button's name to the returned
    /// list.
    /// </summary>
    Button MakeButton(Vector2 position, out List<string> clicks, string name = "Button")
    {
        // A lambda cannot capture an out parameter, so the listener holds this local, which is the
        // same list the caller receives.
        var log = new List<string>();
        clicks = log;
        var button = UiBuild.PillButton(Canvas.Transform, "GO", UiPalette.Go, new Vector2(400, 160), name);
        button.Place(Anchors.BottomLeft, position, new Vector2(400, 160));
        button.OnClick.AddListener(() => log.Add(name));
        return button;
    }

    [Fact]
    public void A_button_clicks_on_press_and_release_over_it_and_not_on_release_elsewhere()
    {
        MakeButton(new Vector2(100, 100), out var clicks);
        Host.Step();

        Tap(Screen(300, 180));
        Assert.Equal(new[] { "Button" }, clicks);

        Press(Screen(300, 180));
        // Releasing at (900, 1500), far outside the button, must leave the count at the one click
        // from the tap above.
        Release(Screen(900, 1500));
        Assert.Single(clicks);

        // A press that began elsewhere does not click when released over the button.
        Press(Screen(900, 1500));
        Release(Screen(300, 180));
        Assert.Single(clicks);
    }

    [Fact]
    public void The_release_reaches_what_was_pressed_even_off_it()
    {
        var button = MakeButton(new Vector2(100, 100), out _);
        Host.Step();
        Press(Screen(300, 180));
        // The pressed state appears within the step that sees the press. The release below lands
        // far off the button, so the state can only change if the release goes to the pressed
        // object and not to what is under the pointer.
        Assert.Equal(SelectionState.Pressed, button.CurrentState);
        Release(Screen(1000, 1800));
        Assert.NotEqual(SelectionState.Pressed, button.CurrentState);
    }

    [Fact]
    public void What_draws_on_top_takes_the_press_and_a_popup_blocks_what_is_behind_it()
    {
        MakeButton(new Vector2(100, 100), out var clicks);
        var popupCanvas = UiBuild.Canvas("Popups", sortingOrder: 10);
        var dim = UiBuild.Dim(popupCanvas.Transform);
        // Both buttons write to one list, so the asserts check which button clicked and in what
        // order. This one is centred on (300, 1080).
        MakeButtonOn(popupCanvas.Transform, new Vector2(100, 1000), clicks, "Close");
        Host.Step();

        // The point is over the first button, but the dim lies on a canvas with sorting order 10
        // and takes the tap.
        Tap(Screen(300, 180));
        Assert.Empty(clicks);
        Tap(Screen(300, 1080));
        Assert.Equal(new[] { "Close" }, clicks);

        // A group that lets presses through uncovers the button behind.
        dim.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        Host.Step();
        Tap(Screen(300, 180));
        Assert.Equal(new[] { "Close", "Button" }, clicks);
    }

    /// <summary>
    /// The rows separate the three rules. In the third, A wins on layer although B has order 5
    /// against 0; in the fourth the layers tie and order 3 beats 0; in the last both tie and the
    /// canvas created later wins.
    /// </summary>
    [Theory]
    [InlineData("Back", "Front", 0, 0, "B")]
    [InlineData("Front", "Back", 0, 0, "A")]
    [InlineData("Front", "Back", 0, 5, "A")]
    [InlineData("Default", "Default", 3, 0, "A")]
    [InlineData("Default", "Default", 0, 0, "B")]
    public void Canvases_hit_by_layer_then_order_then_place(string layerA, string layerB, int orderA, int orderB, string expected)
    {
        // Later names sort in front. The layers are shared static state, which the fixture's
        // Dispose resets so that they do not leak into other tests.
        SortingLayers.Define("Back", "Front");
        var a = UiBuild.Canvas("A", orderA, layerA);
        var b = UiBuild.Canvas("B", orderB, layerB);
        Box("A", new Vector2(0, 0), new Vector2(500, 500), a.Transform);
        Box("B", new Vector2(0, 0), new Vector2(500, 500), b.Transform);
        Host.Step();
        Assert.Equal(expected, Events.Raycast(Screen(250, 250)).Target?.Name);
    }

    [Fact]
    public void A_nested_canvas_that_overrides_sorting_sorts_on_its_own()
    {
        SortingLayers.Define("Game", "XPromo");
        var game = UiBuild.Canvas("Game", 10, "Game");
        Box("GameCover", Vector2.Zero, new Vector2(1080, 1920), game.Transform);
        var holder = UiBuild.Element("Holder", Canvas.Transform);
        holder.GetComponent<RectTransform>()!.Stretch();
        // Until OverrideSorting is set, this canvas sorts with its parent, the fixture's default
        // canvas, and so falls below the game canvas at order 10.
        var nested = holder.AddComponent<Canvas>();
        Box("Promo", Vector2.Zero, new Vector2(500, 500), holder.Transform);
        Host.Step();
        // Inside the default canvas it lies under the game's canvas ...
        Assert.Equal("GameCover", Events.Raycast(Screen(100, 100)).Target?.Name);

        // ... and on a layer of its own it comes over it.
        nested.OverrideSorting = true;
        nested.SortingLayerName = "XPromo";
        nested.SortingOrder = 500;
        Host.Step();
        Assert.Equal("Promo", Events.Raycast(Screen(100, 100)).Target?.Name);
        // Promo covers only 500x500 from the bottom left, so at (800, 800) the hit falls through
        // to the cover although the nested canvas sorts higher.
        Assert.Equal("GameCover", Events.Raycast(Screen(800, 800)).Target?.Name);
    }

    [Fact]
    public void Among_siblings_the_later_one_is_on_top()
    {
        Box("First", new Vector2(0, 0), new Vector2(500, 500));
        var second = Box("Second", new Vector2(0, 0), new Vector2(500, 500));
        Host.Step();
        Assert.Equal("Second", Events.Raycast(Screen(100, 100)).Target?.Name);
        // Being first among siblings puts Second behind First; the step lets the new order reach
        // the raycast.
        second.Transform.SetAsFirstSibling();
        Host.Step();
        Assert.Equal("First", Events.Raycast(Screen(100, 100)).Target?.Name);
    }

    [Fact]
    public void A_press_on_nothing_selectable_clears_the_selection_before_components_update()
    {
        MakeButton(new Vector2(100, 100), out _);
        // Backdrop covers heights 600 to 1200, so the tap at (500, 900) hits an image that cannot
        // be selected, while the one at (500, 1700) hits nothing. Both must clear the selection.
        Box("Backdrop", new Vector2(0, 600), new Vector2(1080, 600));
        var probe = new SceneObject("Probe").AddComponent<SelectionProbe>();
        Host.Step();

        Tap(Screen(300, 180));
        Assert.Equal("Button", Events.Selected?.Name);
        Tap(Screen(500, 900));
        Assert.Null(Events.Selected);
        Tap(Screen(300, 180));
        Tap(Screen(500, 1700));
        // Tap holds the pointer down for one step, so four taps give four samples. The false
        // entries show that the selection was already cleared when the probe updated in the press
        // frame.
        Assert.Equal(new[] { true, false, true, false }, probe.SelectedOnPress);
    }

    [Fact]
    public void A_mask_hides_its_children_from_the_pointer_outside_it()
    {
        var mask = Box("Mask", new Vector2(0, 0), new Vector2(200, 200));
        mask.AddComponent<RectMask>();
        // Inner is 600x600 and starts at the mask's corner, so (400, 400) lies within its own
        // rectangle but outside the 200x200 mask.
        var inner = Box("Inner", new Vector2(0, 0), new Vector2(600, 600), mask.Transform);
        inner.RectTransform.AnchorMin = inner.RectTransform.AnchorMax = Vector2.Zero;
        Host.Step();
        Assert.Equal("Inner", Events.Raycast(Screen(100, 100)).Target?.Name);
        Assert.Null(Events.Raycast(Screen(400, 400)).Target);
    }

    [Fact]
    public void A_world_raycaster_answers_where_no_UI_is()
    {
        Box("Ui", new Vector2(0, 0), new Vector2(200, 200));
        var thing = new SceneObject("Thing");
        // The fake reports a hit at every point, so getting "Ui" below shows that the UI is
        // preferred where both answer.
        Events.AddWorldRaycaster(new FixedRaycaster(thing));
        Host.Step();
        Assert.Equal("Ui", Events.Raycast(Screen(100, 100)).Target?.Name);
        Assert.Equal("Thing", Events.Raycast(Screen(800, 800)).Target?.Name);
    }

    [Fact]
    public void A_world_canvas_is_hit_where_the_camera_ray_meets_it()
    {
        var world = UiBuild.Element("World", null).AddComponent<Canvas>();
        world.RenderMode = CanvasRenderMode.WorldSpace;
        world.WorldCamera = new LookAlongZ();
        world.Transform.Position = new Vector3(0, 0, 10);
        // The canvas is 4 wide around x = 0 and so ends at x = 2. Pixel 150 gives a ray at 1.5,
        // which hits, and pixel 250 gives 2.5, which misses.
        world.RectTransform.SizeDelta = new Vector2(4, 2);
        var meter = UiBuild.Element("Meter", world.Transform).AddComponent<Image>();
        meter.RectTransform.Stretch();
        Host.Step();
        // The camera maps a view pixel to a ray through world (x, y) = pixel / 100.
        Assert.Equal("Meter", Events.Raycast(new Vector2(150, 50)).Target?.Name);
        // Rays start at z = 0 and run along unit Z, so the distance equals the canvas's z of 10.
        Assert.Equal(10f, Events.Raycast(new Vector2(150, 50)).Distance, 3);
        Assert.Null(Events.Raycast(new Vector2(250, 50)).Target);
        Assert.Contains(Host.Engine.GetModule<CanvasModule>()!.DrawList.Batches, b => b.Space == UiSpace.World);
    }

    /// <summary>
    /// Rays are parallel, and WorldToScreenPoint undoes the pixel to world mapping in x and y, for
    /// example pixel 150 to 1.5 and back.
    /// </summary>
    sealed class LookAlongZ : IUiCamera
    {
        public Matrix4x4 ViewProjection => Matrix4x4.Identity;

        public Ray ScreenPointToRay(Vector2 screen) => new(new Vector3(screen / 100f, 0f), Vector3.UnitZ);

        public Vector3 WorldToScreenPoint(Vector3 world) => new(world.X * 100f, world.Y * 100f, world.Z);
    }

    sealed class HoverLog : Component, IPointerEnterHandler, IPointerExitHandler
    {
        public readonly List<string> Events = new();

        public void OnPointerEnter(PointerEventData data) => Events.Add($"enter {Name}");

        public void OnPointerExit(PointerEventData data) => Events.Add($"exit {Name}");
    }

    [Fact]
    public void Enter_and_exit_reach_what_the_pointer_comes_over_and_leaves_but_not_a_parent_it_stays_in()
    {
        var outer = Box("Outer", new Vector2(0, 0), new Vector2(800, 800));
        var inner = Box("Inner", new Vector2(0, 0), new Vector2(200, 200), outer.Transform);
        var outerLog = outer.AddComponent<HoverLog>();
        var innerLog = inner.AddComponent<HoverLog>();
        // Starts the pointer off both boxes, so that the first enter comes from a move inside the
        // loop.
        Host.Pointer.Position = Screen(1000, 1800);
        Host.Step();
        // The path goes over Outer alone, into Inner, back to Outer and then off both. Inner is a
        // child of Outer, so Outer must log one enter and one exit for the whole path, with
        // nothing for the moves into and out of Inner.
        foreach (var at in new[] { Screen(600, 600), Screen(100, 100), Screen(600, 600), Screen(1000, 1800) })
        {
            Host.Pointer.Position = at;
            Host.Step();
            Assert.Equal(at == Screen(100, 100), Events.IsPointerOverUI && Events.PointerData.PointerEnter == inner.Owner);
        }

        Assert.Equal(new[] { "enter Outer", "exit Outer" }, outerLog.Events);
        Assert.Equal(new[] { "enter Inner", "exit Inner" }, innerLog.Events);
        Assert.False(Events.IsPointerOverUI);
    }

    sealed class FixedRaycaster : IWorldRaycaster
    {
        readonly SceneObject m_target;

        public FixedRaycaster(SceneObject target) => m_target = target;

        public int Priority => 0;

        /// <summary>
        /// Ignores the position and reports the target at distance 5, which makes the world answer
        /// wherever it is asked.
        /// </summary>
        public bool Raycast(Vector2 screenPosition, out RaycastResult hit)
        {
            hit = new RaycastResult(m_target, Vector3.Zero, 5f, null);
            return true;
        }
    }

    /// <summary>
    /// Differs from MakeButton in taking the parent and an existing list, so that clicks from
    /// several canvases land in one sequence.
    /// </summary>
    void MakeButtonOn(Transform parent, Vector2 position, List<string> clicks, string name)
    {
        var button = UiBuild.PillButton(parent, name, UiPalette.Go, new Vector2(400, 160), name);
        button.Place(Anchors.BottomLeft, position, new Vector2(400, 160));
        button.OnClick.AddListener(() => clicks.Add(name));
    }
}
