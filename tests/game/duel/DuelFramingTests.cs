using Vorlic.Engine.Kits.Cameras;
using Vorlic.Engine.UI;
using Vorlic.TestKit;

namespace Vorlic.Game.Tests.Duel;

/// <summary>
/// Through every camera of the smithy and the arena the player sees both smiths whole, and in the arena their target:
/// nothing the round is about is cut by the edge of the view.
/// </summary>
public sealed class DuelFramingTests : IDisposable
{
    readonly HeadlessBoot m_boot = new(seed: 3);

    public void Dispose() => m_boot.Dispose();

    [Fact]
    public void The_intro_shows_both_smiths_whole()
    {
        var intro = (IntroArea)ForgeController.Instance.m_introArea!;
        Assert.True(m_boot.RunUntil(() => intro.Opponent != null, 900), "no rival came");
        m_boot.Step(5);
        AssertWhole(intro.m_microgameCamera!, ("player", intro.Player!), ("rival", intro.Opponent!.Owner));
    }

    [Fact]
    public void While_a_rival_is_sought_the_search_panel_leaves_the_player_in_view()
    {
        var intro = (IntroArea)ForgeController.Instance.m_introArea!;
        SceneObject? finding = null;
        Assert.True(m_boot.RunUntil(() => (finding = Component.FindFirst<GameScreen>()?.m_findingPlayersScreen) is { ActiveInHierarchy: true } && intro.Player != null, 900), "no search was shown");
        m_boot.Step(2);
        var panel = finding!.Transform.Find("Panel")!.Owner.GetComponent<RectTransform>()!.WorldRect();
        var (lo, hi) = Seen(intro.m_microgameCamera!, intro.Player!);
        var view = Platform.ScreenSize;
        var smith = new Rect(lo.X * view.X, lo.Y * view.Y, (hi.X - lo.X) * view.X, (hi.Y - lo.Y) * view.Y);
        Assert.True(panel.Y >= smith.YMax || panel.YMax <= smith.Y || panel.X >= smith.XMax || panel.XMax <= smith.X, $"the panel {panel} covers the player at {smith}");
    }

    [Fact]
    public void Each_camera_of_the_duel_shows_both_smiths_whole_and_the_target()
    {
        // Once the round has gone on to its first station, which waits for the player: the rival is known and nothing
        // else moves the cameras.
        Assert.True(m_boot.RunUntil(() => ForgeController.Instance.CurrentStateIndex >= 1 && !BlackFadeTransition.Instance.IsFading, 1800), "the round never left the intro");
        var judging = (JudgingArea)ForgeController.Instance.m_judgingArea!;
        judging.Activate();
        // The rival's turn, once its target has come down on its rope and before the first swing moves it.
        var rig = judging.OpponentsTarget!.Transform.Find("Rig")!;
        Assert.True(m_boot.RunUntil(() => judging.CurrentSlicer == JudgingArea.Slicer.OPPONENT && MathF.Abs(rig.LocalPosition.Y) < 0.001f, 300), "the rival's target never came down");
        var target = rig.Find("Pivot/Piece")!.Owner;
        foreach (var camera in new[] { judging.m_opponentCamera!, judging.m_playerCamera!, judging.m_microgameCamera! })
            AssertWhole(camera, ("player", judging.Player!.Owner), ("rival", judging.Opponent!.Owner), ("target", target));
    }

    [Fact]
    public void A_target_pushed_by_a_swing_swings_within_the_view_of_the_turn()
    {
        Assert.True(m_boot.RunUntil(() => ForgeController.Instance.CurrentStateIndex >= 1 && !BlackFadeTransition.Instance.IsFading, 1800), "the round never left the intro");
        var judging = (JudgingArea)ForgeController.Instance.m_judgingArea!;
        var hits = 0;
        void Count(JudgingArea.Slicer slicer) => hits += slicer == JudgingArea.Slicer.OPPONENT ? 1 : 0;
        GameplayEvents.CharacterHitSliceable += Count;
        try
        {
            judging.Activate();
            Assert.True(m_boot.RunUntil(() => hits > 0, 600), "the rival never swung");
            // Until just before the rival's next swing, which may cut it.
            var target = judging.OpponentsTarget!.Transform.Find("Rig/Pivot/Piece")!.Owner;
            for (var frame = 0; frame < 100; frame++)
            {
                m_boot.Step();
                AssertWhole(judging.m_opponentCamera!, ("target", target));
            }
        }
        finally
        {
            GameplayEvents.CharacterHitSliceable -= Count;
        }
    }

    public DuelFramingTests() => Assert.True(m_boot.RunToMainScene());

    static void AssertWhole(VirtualCamera camera, params (string What, SceneObject Thing)[] things)
    {
        foreach (var (what, thing) in things)
        {
            var (lo, hi) = Seen(camera, thing);
            Assert.True(lo.Z > 0f && lo.X >= 0f && hi.X <= 1f && lo.Y >= 0f && hi.Y <= 1f, $"through {camera.Name} the {what} is cut by the edge: {lo} to {hi}");
        }
    }

    /// <summary>
    /// Where a smith or a target lies in the view through <paramref name="camera"/>, in viewport fractions, looked at
    /// in this frame: the view's own camera is put where the rig puts it when that camera is live. The figure and what
    /// it wears count, not the weapon in its hand, which a long blade may carry past the edge.
    /// </summary>
    static (Vector3 Lo, Vector3 Hi) Seen(VirtualCamera camera, SceneObject thing)
    {
        var eye = Camera.Main!;
        eye.Transform.SetPositionAndRotation(camera.Transform.Position, camera.Transform.Rotation);
        eye.FieldOfView = camera.FieldOfView;
        var parts = thing.GetComponentsInChildren<Renderer>()
            .Where(r => r is MeshRenderer or SkinnedMeshRenderer && r.Owner.ActiveInHierarchy && !InHand(r.Owner))
            .Select(r => r.WorldBounds).ToList();
        Assert.NotEmpty(parts);
        var min = parts.Aggregate(parts[0].Min, (m, b) => Vector3.Min(m, b.Min));
        var max = parts.Aggregate(parts[0].Max, (m, b) => Vector3.Max(m, b.Max));
        var lo = new Vector3(float.MaxValue);
        var hi = new Vector3(float.MinValue);
        foreach (var corner in Corners(min, max))
        {
            var seen = eye.WorldToViewportPoint(corner);
            lo = Vector3.Min(lo, seen);
            hi = Vector3.Max(hi, seen);
        }

        return (lo, hi);
    }

    /// <summary>Whether a part is the weapon in a smith's hand, or lies under the hand that holds it.</summary>
    static bool InHand(SceneObject part)
    {
        var smith = part.GetComponentInParent<CharacterController>();
        for (var t = part.Transform; t != null; t = t.Parent)
        {
            if (t.Owner.GetComponent<Weapon>() != null || (smith != null && t == smith.WeaponContainer && t != smith.Transform))
                return true;
        }

        return false;
    }

    static IEnumerable<Vector3> Corners(Vector3 min, Vector3 max)
    {
        for (var i = 0; i < 8; i++)
            yield return new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
    }
}
