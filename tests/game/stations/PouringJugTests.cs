/*
 * Drives the pouring station in a booted game to check the jug's reach, its way back to rest and
 * its answer to a drag. Tests get there through ReachPouring, which walks the forge from smelting
 * to pouring and returns the station once the jug can pour. Positions come from the live scene, so
 * they are read only after enough frames have been stepped. AssertMouldInView serves the drag
 * test, projecting the tilted pot onto the screen to see what it covers.
 */
using Vorlic.TestKit;

namespace Vorlic.Game.Tests.Stations;

public sealed class PouringJugTests : IDisposable
{
    readonly HeadlessBoot m_boot = new(seed: 5);

    public void Dispose() => m_boot.Dispose();

    MetalPouringMinigame ReachPouring()
    {
        Assert.True(m_boot.RunToMainScene());
        Assert.True(m_boot.RunUntil(() => ForgeController.Exist && ForgeController.Instance.GetState() == ForgeController.GameState.METAL_SMELTING, 1200));
        // Smelting is left by request here, without dispensing any ingots, so the wait below
        // covers just the change of state.
        ForgeController.Instance.NextMinigameRequest();
        Assert.True(m_boot.RunUntil(() => ForgeController.Instance.GetState() == ForgeController.GameState.METAL_POURING, 1200));
        var station = Component.FindFirst<MetalPouringMinigame>()!;
        // The camera's blend in and the jug's move to the mould.
        m_boot.Step(150);
        // Guards the tests that follow: a jug still on its way would make their positions
        // meaningless.
        Assert.True(station.Jug!.CanPour);
        return station;
    }

    [Fact]
    public void The_stream_can_reach_every_checker_of_every_mould_from_inside_the_limits()
    {
        var station = ReachPouring();
        var jug = station.Jug!;
        var weapons = WeaponManager.Instance.m_weaponDatas;
        // With two or more weapons the loop is sure to replace one mould with another at the same
        // station.
        Assert.True(weapons.Count >= 2);
        foreach (var weapon in weapons)
        {
            station.InstantiateNewMould(weapon, false, false);
            // The offset runs from the jug's body to where its stream lands, so a body at the
            // target minus the offset pours on the target.
            var offset = jug.MeasurePour();
            var mould = station.Mould!;
            var checkers = mould.GetComponentsInChildren<SphereChecker>(includeInactive: true);
            Assert.NotEmpty(checkers);
            foreach (var checker in checkers)
            {
                // Where the checker stands once the mould has dropped into its holder.
                var at = checker.Transform.Position - mould.Transform.Position + station.m_mouldPouringHolder!.Position;
                // When the wanted body position is within the limits the clamp leaves it alone and
                // the miss is 0; otherwise the miss is the distance cut off, measured in X and Z
                // only.
                var body = jug.ClampToLimits(at - offset);
                var lands = body + offset;
                var miss = new Vector2(lands.X - at.X, lands.Z - at.Z).Length();
                Assert.True(miss < 0.01f, $"{weapon.weaponID}: {checker.Owner.Name} lies {miss:0.00} outside the jug's reach");
            }
        }
    }

    /// <summary>Once poured, the jug swings back to where it rested before the station, on an arc about the world's origin.</summary>
    [Fact]
    public void The_jug_swings_back_to_its_rest_on_an_arc()
    {
        Assert.True(m_boot.RunToMainScene());
        // The rest position has to be read before ReachPouring, because the station moves the jug
        // to the mould; inactive objects are included so that the jug is found even while hidden.
        var rest = Component.FindFirst<MetalPouringMinigame>()!.GetComponentInChildren<Jug>(includeInactive: true)!.m_model!.Transform.Position;
        var station = ReachPouring();
        var jug = station.Jug!;
        var model = jug.m_model!.Transform;
        var from = model.Position;
        jug.Finished();
        var path = new List<Vector3>();
        for (var i = 0; i < 30; i++)
        {
            m_boot.Step();
            path.Add(model.Position);
        }

        var start = path[^1];
        Assert.True(Vector3.Distance(rest, start) < 1e-4f, $"the jug went back to {start}, not to its rest at {rest}");
        // Rules out a pass by standing still: the jug must have had a real distance to cover.
        Assert.True(Vector3.Distance(from, start) > 1f);
        // On the arc, the share of the turn made and the share of the change of length made are one and the same.
        static float Angle(Vector3 a, Vector3 b) => MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f));
        foreach (var p in path)
        {
            var turned = Angle(from, p) / Angle(from, start);
            // Measured from the world's origin, a slerp by t turns t of the angle and changes t of
            // the length, so both shares agree on every frame. A straight path would bring them
            // apart.
            var stretched = (p.Length() - from.Length()) / (start.Length() - from.Length());
            Assert.True(MathF.Abs(turned - stretched) < 0.01f, $"at {p} the jug has turned {turned:0.000} of the way and stretched {stretched:0.000}");
        }

        // Halfway from length 2 to length 4 is length 3, turned 45 degrees: (3, 0, 3) / sqrt(2).
        var quarter = Jug.Slerp(new Vector3(2, 0, 0), new Vector3(0, 0, 4), 0.5f);
        Assert.True(Vector3.Distance(new Vector3(3, 0, 3) / MathF.Sqrt(2), quarter) < 1e-4f, quarter.ToString());
        Assert.True(Vector3.Distance(new Vector3(0, 0, 4), Jug.Slerp(new Vector3(2, 0, 0), new Vector3(0, 0, 4), 1f)) < 1e-4f);
        // Opposite vectors fix no single plane to turn in, so only the length is checked: (2 + 4)
        // / 2 = 3.
        Assert.Equal(3f, Jug.Slerp(new Vector3(2, 0, 0), new Vector3(-4, 0, 0), 0.5f).Length(), 4);
    }

    // The tilted jug's pot, drawn over the mould, hides neither the stream's foot nor much of the cavity.
    static void AssertMouldInView(MetalPouringMinigame station, Camera camera)
    {
        var jug = station.Jug!;
        // The box starts inside out so that the first projected vertex sets both corners.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        // The pot itself: the spout must of course reach out over the stream.
        foreach (var renderer in jug.m_model!.GetComponentsInChildren<MeshRenderer>().Where(r => r.Owner.Name == "Body"))
        {
            foreach (var v in renderer.Mesh!.Vertices)
            {
                var p = camera.WorldToScreenPoint(Vector3.Transform(v, renderer.Transform.LocalToWorld));
                min = Vector2.Min(min, new Vector2(p.X, p.Y));
                max = Vector2.Max(max, new Vector2(p.X, p.Y));
            }
        }

        // Tests against the pot's bounding rectangle on screen, which covers at least as much as
        // the pot's own outline.
        bool Hidden(Vector3 world)
        {
            var p = camera.WorldToScreenPoint(world);
            return p.X > min.X && p.X < max.X && p.Y > min.Y && p.Y < max.Y;
        }

        var foot = jug.PourPoint;
        var checkers = station.Mould!.GetComponentsInChildren<SphereChecker>();
        var hidden = checkers.Count(c => Hidden(c.Transform.Position));
        // The landing point is taken at the height of the first checker, where the metal is seen
        // in the cavity, rather than at the height PourPoint reports.
        Assert.False(Hidden(new Vector3(foot.X, checkers[0].Transform.Position.Y, foot.Z)), $"the jug, over {min} to {max} on screen, hides where its stream lands at {foot}");
        // The division drops the remainder: of 10 checkers at most 2 may be hidden.
        Assert.True(hidden <= checkers.Count / 4, $"the jug hides {hidden} of {checkers.Count} checkers");
    }

    [Fact]
    public void A_drag_moves_the_jug_on_screen_about_as_far_as_the_pointer_goes_and_release_stops_the_pour()
    {
        var station = ReachPouring();
        var jug = station.Jug!;
        var pointer = Platform.Pointer as ScriptedPointer ?? m_boot.Host.Pointer;
        var screen = Platform.ScreenSize;
        var camera = Camera.Main!;
        // The pointer is put in the middle before it goes down, so the press itself brings no jump
        // that would count as drag.
        pointer.Position = new Vector2(screen.X * 0.5f, screen.Y * 0.5f);
        pointer.IsDown = true;
        m_boot.Step(30);
        Assert.True(jug.IsPouring);
        AssertMouldInView(station, camera);
        var before = camera.WorldToScreenPoint(jug.ModelPosition);
        var drag = screen.X * 0.15f;
        // The drag goes left in ten equal steps, from 0.5 to 0.35 of the screen's width, as a
        // moving finger would.
        for (var i = 1; i <= 10; i++)
        {
            pointer.Position = new Vector2(screen.X * 0.5f - drag * i / 10f, screen.Y * 0.5f);
            m_boot.Step();
        }

        m_boot.Step(5);
        var after = camera.WorldToScreenPoint(jug.ModelPosition);
        // Nothing hangs over the cavity while metal goes in: the press shows only to slam.
        Assert.False(station.Mould!.m_press!.Owner.ActiveInHierarchy);
        var moved = MathF.Abs(after.X - before.X);
        // The bounds are the same factor either way, 1 / 0.8 = 1.25: a drag of 200 pixels may move
        // the jug by 160 to 250.
        Assert.InRange(moved / drag, 0.8f, 1.25f);
        pointer.IsDown = false;
        m_boot.Step(2);
        Assert.False(jug.IsPouring);

        var pressed = false;
        ForgeController.Instance.NextMinigameRequest();
        // The condition has a side effect: pressed stays true once the press has been seen on any
        // poll, and CanProgress is asked only from then on. The wait thus proves that the press
        // appeared, even if it has gone by the time the mould is ready.
        Assert.True(m_boot.RunUntil(() => (pressed |= station.Mould!.m_press!.Owner.ActiveInHierarchy) && station.Mould!.CanProgress(), 600));
        Assert.False(station.Mould!.m_press!.Owner.ActiveInHierarchy);
    }
}
