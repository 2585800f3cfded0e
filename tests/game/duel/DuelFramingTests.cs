using Vorlic.Engine.Kits.Cameras;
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

    public DuelFramingTests() => Assert.True(m_boot.RunToMainScene());

    /// <summary>
    /// Looks through <paramref name="camera"/> at once, in this frame: the view's own camera is put where it stands,
    /// as the camera rig puts it when that camera is live.
    /// </summary>
    static void AssertWhole(VirtualCamera camera, params (string What, SceneObject Thing)[] things)
    {
        var eye = Camera.Main!;
        eye.Transform.SetPositionAndRotation(camera.Transform.Position, camera.Transform.Rotation);
        eye.FieldOfView = camera.FieldOfView;
        foreach (var (what, thing) in things)
        {
            // The figure and what it wears, not the weapon in its hand, which a long blade may carry past the edge.
            var parts = thing.GetComponentsInChildren<Renderer>()
                .Where(r => r is MeshRenderer or SkinnedMeshRenderer && r.Owner.ActiveInHierarchy && !InHand(r.Owner))
                .Select(r => r.WorldBounds).ToList();
            Assert.NotEmpty(parts);
            var min = parts.Aggregate(parts[0].Min, (m, b) => Vector3.Min(m, b.Min));
            var max = parts.Aggregate(parts[0].Max, (m, b) => Vector3.Max(m, b.Max));
            foreach (var corner in Corners(min, max))
            {
                var seen = eye.WorldToViewportPoint(corner);
                Assert.True(seen.Z > 0f && seen.X is >= 0f and <= 1f && seen.Y is >= 0f and <= 1f, $"through {camera.Name} the {what} is cut by the edge at {seen}");
            }
        }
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
