/*
 * Boots the whole game for each test, then adds small objects to the running scene or inspects
 * what the boot put there. Most tests change a component, step the boot so that it reacts, and
 * read the result from the label, transform, counter or flag it drives. Shared totals such as
 * offers and logged errors are compared with a reading taken beforehand where the test itself adds
 * to them.
 */
using Vorlic.Engine.Kits.Fluid;
using Vorlic.Engine.UI;
using Vorlic.TestKit;
using ZVAnalytics.Analytics;
using ZVCore;
using ZVUserInterface;

namespace Vorlic.Game.Tests.UI;

/// <summary>
/// The components a designer places on scene objects, each in a small scene of its own on the booted game: the
/// localised label, the element that follows a scene object, the world canvas, the video-offer counter, the
/// liquid's quality switch and the game's tags.
/// </summary>
public sealed class WorldUiComponentsTests : IDisposable
{
    readonly HeadlessBoot m_boot = new(seed: 9);

    /// <summary>
    /// The field initialiser has already created the boot, so a main scene that fails to load fails
    /// each test here with a clear message.
    /// </summary>
    public WorldUiComponentsTests() => Assert.True(m_boot.RunToMainScene(), "the main scene never loaded");

    public void Dispose() => m_boot.Dispose();

    /// <summary>
    /// Counts the lookup's callbacks, which tells a real lookup from a skipped one even when the
    /// label's text would be the same.
    /// </summary>
    sealed class Counter : UITextLookup.IDelegate
    {
        public int Calls;

        public void OnTextLocalised() => Calls++;
    }

    [Fact]
    public void A_looked_up_label_is_filled_once_per_key_and_an_empty_key_leaves_the_authored_text()
    {
        var label = new SceneObject("Label").AddComponent<Text>();
        label.Value = "authored";
        var lookup = label.Owner.AddComponent<UITextLookup>();
        // No key has been set yet, so adding the lookup must not touch the text.
        Assert.Equal("authored", label.Value);

        var counter = new Counter();
        lookup.SetDelegate(counter);
        lookup.SetText("GameScreen.Next");
        var next = Umbrella.Localisation.GetLocalisedString("GameScreen.Next");
        Assert.Equal(next, label.Value);
        // Guards the check above: a localiser that merely echoed its key would satisfy it too.
        Assert.NotEqual("GameScreen.Next", next);
        // Overwriting the label by hand exposes a second write: setting the same key again must
        // leave "changed" in place and the count at 1.
        label.Value = "changed";
        lookup.SetText("GameScreen.Next");
        Assert.Equal("changed", label.Value);
        Assert.Equal(1, counter.Calls);

        // An unknown key still counts as a lookup: the label gets the placeholder and the delegate
        // is called a second time.
        lookup.SetText("No.Such.Key");
        Assert.Equal("-KEY NOT FOUND-", label.Value);
        Assert.Equal(2, counter.Calls);

        // A key set before the object first becomes active is looked up as it is created, as content sets it.
        var template = SceneObject.CreateDetached("Authored");
        template.AddComponent<Text>();
        template.AddComponent<UITextLookup>().m_stringKey = "GameScreen.Next";
        // The template is detached, so it is the copy whose lookup must fill the label from the
        // key it carries.
        var copy = ObjectCopier.Copy(template, null, keepWorld: false);
        Assert.Equal(next, copy.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void A_following_element_sits_over_its_target_on_the_stack_canvas_and_stops_when_told()
    {
        var canvas = ScreenManager.Instance.GetCanvas()!;
        var camera = Camera.Main!;
        var target = new SceneObject("Target");
        // Six units straight ahead of the camera, so the target projects to the middle of the
        // canvas and only the 40 of offset remains.
        target.Transform.Position = camera.Transform.Position + camera.Transform.Forward * 6f;
        var element = UiBuild.Element("Marker", canvas.Transform);
        var follow = element.AddComponent<UIFollowWorldSpaceObject>();
        follow.SetTarget(target.Transform);
        follow.m_offset = new Vector2(0f, 40f);
        m_boot.Step();

        // Worked out afresh at each call, because the target moves between the checks.
        Vector3 Expected() => canvas.WorldToCanvasPosition(target.Transform.Position, camera) + new Vector3(0f, 40f, 0f);
        Assert.Same(canvas, follow.m_canvas);
        Assert.Equal(Expected(), element.Transform.LocalPosition);
        Assert.Equal(new Vector3(0f, 40f, 0f), Expected(), new Vector3Near(1f));

        target.Transform.Position += camera.Transform.Right;
        m_boot.Step();
        Assert.Equal(Expected(), element.Transform.LocalPosition);
        // Makes sure the sideways move really showed; otherwise an element that never moved could
        // pass the comparison.
        Assert.True(element.Transform.LocalPosition.X > 1f, $"at {element.Transform.LocalPosition}");

        // With following off, the target moves again but the element must keep its last position.
        follow.m_follow = false;
        var held = element.Transform.LocalPosition;
        target.Transform.Position += camera.Transform.Right;
        m_boot.Step();
        Assert.Equal(held, element.Transform.LocalPosition);
    }

    sealed class Vector3Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// A constant hash keeps the contract with Equals: two vectors within the tolerance count
        /// as equal, so they may not hash differently.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }

    [Fact]
    public void The_world_canvas_makes_copies_under_itself_and_is_one_for_the_process()
    {
        var holder = new SceneObject("WorldCanvas");
        holder.AddComponent<Canvas>();
        var manager = holder.AddComponent<WorldCanvasMgr>();
        var template = SceneObject.CreateDetached("Tag");
        template.AddComponent<RectTransform>();
        var made = manager.Create(template);
        // The copy hangs under the canvas holder, while the template stays a separate object.
        Assert.Same(holder.Transform, made.Transform.Parent);
        Assert.NotSame(template, made);
        Assert.Same(manager, WorldCanvasMgr.Instance);
    }

    [Fact]
    public void Video_offers_count_at_start_and_on_each_showing_when_asked()
    {
        int Offered() => Umbrella.Analytics.GetOrJoinEvent<RewardAdOfferedSchema>().OfferedCount;
        // The count may already hold offers from the boot, so the checks are relative to it.
        var before = Offered();
        new SceneObject("Offer").AddComponent<RewardAdOfferedTrigger>();
        m_boot.Step();
        Assert.Equal(before + 1, Offered());

        var again = new SceneObject("Again");
        var trigger = again.AddComponent<RewardAdOfferedTrigger>();
        // The flags change after the component was added to an active object, so its first showing
        // is not counted. The two switches back on below add 2 to the first offer's 1, giving
        // before + 3.
        trigger.m_triggerOnStart = false;
        trigger.m_triggerOnEnable = true;
        m_boot.Step();
        again.SetActive(false);
        again.SetActive(true);
        again.SetActive(false);
        again.SetActive(true);
        m_boot.Step();
        Assert.Equal(before + 3, Offered());
    }

    /// <summary>
    /// At 1024 MiB depth writing is switched off, at 8192 it stays on; the surface is off in both
    /// cases.
    /// </summary>
    [Theory]
    [InlineData(1024, false)]
    [InlineData(8192, true)]
    public void The_pour_never_builds_the_surface_and_a_small_machine_also_stops_depth(int memory, bool depth)
    {
        ((FixedDevice)Platform.Device).SystemMemoryMiB = memory;
        var camera = new SceneObject("PourCamera");
        var fluid = camera.AddComponent<FluidCameraRenderer>();
        var check = camera.AddComponent<CameraPerformanceCheck>();
        check.m_fluidRenderer = fluid;
        // Called directly, without stepping a frame, so the memory size and the renderer must be
        // set before it.
        check.LowEndCheck();
        Assert.False(fluid.GenerateSurface);
        Assert.Equal(depth, fluid.WriteDepth);
    }

    [Fact]
    public void The_games_tags_are_defined_and_an_undefined_tag_is_refused()
    {
        foreach (var tag in new[] { GameTags.Smelter, GameTags.HandleGood, GameTags.HandleBad, GameTags.DontTriggerAutoButtonSound })
            Assert.True(Tags.IsDefined(tag), tag);
        // Beyond the tag being defined, the main scene must hold an object that carries it.
        Assert.NotNull(SceneObject.FindWithTag(GameTags.Smelter));

        var quiet = new SceneObject("Quiet") { Tag = GameTags.DontTriggerAutoButtonSound };
        // The game's tag and the audio component's own constant must name the same tag, or buttons
        // marked quiet would not be recognised.
        Assert.True(quiet.CompareTag(AudioAutoButton.DONT_TRIGGER_AUTO_SOUND_TAG));
        var errors = Log.ErrorCount;
        quiet.Tag = "Smleter";
        // A refused tag is logged as one error, not thrown, and the object keeps the tag it had.
        Assert.Equal(errors + 1, Log.ErrorCount);
        Assert.Equal(GameTags.DontTriggerAutoButtonSound, quiet.Tag);
    }

    [Fact]
    public void The_booted_game_carries_the_button_click_the_quality_switch_and_looked_up_labels()
    {
        Assert.NotNull(Component.FindFirst<AudioAutoButton>());
        var camera = Camera.Main!;
        Assert.Same(camera.GetComponent<FluidCameraRenderer>(), camera.GetComponent<CameraPerformanceCheck>()?.m_fluidRenderer);

        var screen = (GameScreen)GameScreenManager.ReplaceScreen(GameScreenManager.ScreenID.GAME_SCREEN, false);
        m_boot.Step();
        // Passing true also searches inactive children, so the label is found whether or not the
        // button is showing.
        var next = screen.m_nextButton!.GetComponentInChildren<UITextLookup>(true)!;
        Assert.Equal("GameScreen.Next", next.StringKey);

        var upgrade = Resources.LoadTemplate("Prefabs/UI/UpgradeButton")!.Instantiate();
        Assert.True(upgrade.GetComponentInChildren<Selectable>(true)!.CompareTag(GameTags.DontTriggerAutoButtonSound));
        Assert.Equal(0, Log.ErrorCount);
    }
}
