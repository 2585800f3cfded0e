using Vorlic.Content.Forge;
using Vorlic.Engine.Graphics;

namespace Vorlic.Game.Tests.Weapons;

public sealed class ChippingSkinTests
{
    [Theory]
    [InlineData(2f, 0.2f, 20)]
    [InlineData(8f, 0.2f, 28)]
    [InlineData(4.9f, 0.2f, 24)]
    [InlineData(4f, 0f, 20)]
    public void A_blade_is_cut_20_to_28_times_along_each_direction(float extent, float size, int expected) =>
        Assert.Equal(expected, ChippingSkin.Slices(extent, size));

    [Fact]
    public void A_hard_chip_resists_once_then_cools_down_before_it_comes_off()
    {
        using var host = NewHost();
        var chip = new SceneObject("Chip").AddComponent<BladeChip>();
        chip.SetStrength(2);
        Assert.False(chip.HitChip(Vector3.Zero, 5f));
        Assert.True(chip.IsCoolingDown);
        Assert.False(chip.HitChip(Vector3.Zero, 5f));
        chip.Tick(0.7f);
        Assert.True(chip.HitChip(Vector3.Zero, 5f));
        Assert.False(chip.HitChip(Vector3.Zero, 5f));
        Assert.NotNull(chip.GetComponent<Vorlic.Engine.Physics.Rigidbody>());
    }

    [Fact]
    public void A_chip_knocked_off_falls_and_is_settled_once_it_has_come_to_rest()
    {
        using var host = NewHost();
        var floor = new SceneObject("Floor");
        floor.AddComponent<Vorlic.Engine.Physics.BoxCollider>().Size = new Vector3(10f, 1f, 10f);
        var chip = new SceneObject("Chip").AddComponent<BladeChip>();
        chip.Transform.Position = new Vector3(0f, 1.5f, 0f);
        Assert.True(chip.HitChip(new Vector3(0f, 1.4f, 0f), 0.01f));
        var body = chip.GetComponent<Vorlic.Engine.Physics.Rigidbody>()!;
        host.Step(5);
        Assert.False(body.IsKinematic || body.IsSettled);
        host.Step(300);
        Assert.True(body.IsSettled);
        Assert.InRange(chip.Transform.Position.Y, 0.45f, 0.7f);
    }

    [Fact]
    public void A_chip_knocked_off_over_nothing_falls_out_of_sight_and_its_body_is_switched_off()
    {
        using var host = NewHost();
        var chip = new SceneObject("Chip").AddComponent<BladeChip>();
        chip.Transform.Position = new Vector3(0f, 2f, 0f);
        Assert.True(chip.HitChip(new Vector3(0f, 1.9f, 0f), 0.01f));
        var body = chip.GetComponent<Vorlic.Engine.Physics.Rigidbody>()!;
        var collider = chip.GetComponent<Vorlic.Engine.Physics.Collider>()!;
        host.Step(30);
        Assert.True(body.Enabled && collider.Enabled);
        Assert.True(host.RunUntil(() => !body.Enabled, maxFrames: 120));
        Assert.False(collider.Enabled);
        var at = chip.Transform.Position.Y;
        Assert.InRange(at, 2f - BladeChip.FALL_DEPTH - 0.5f, 2f - BladeChip.FALL_DEPTH);
        host.Step(30);
        Assert.Equal(at, chip.Transform.Position.Y);
        Assert.False(Vorlic.Engine.Physics.Physics.Raycast(new Ray(new Vector3(0f, 10f, 0f), -Vector3.UnitY), out _));
    }

    [Fact]
    public void Every_weapon_breaks_into_400_to_800_chips_that_cover_its_surface()
    {
        foreach (var shape in WeaponShapes.All)
        {
            var surface = BladeMesh.Build(shape, Colour.White);
            var size = WeaponModels.ChipSize(shape);
            var bounds = surface.Bounds;
            var rows = ChippingSkin.Slices(bounds.Size.Y, size);
            var (across, along) = ChippingSkin.Plan(bounds, rows, ChippingSkin.Columns(rows, ChippingSkin.Slices(bounds.Size.Length(), size)), new RandomSource(7));
            var chips = ChippingSkin.Dice(surface, across, along);
            Assert.InRange(chips.Count, 400, 800);

            // The pieces hold the whole surface: their outer area adds up to the blade's (the cut faces come on top).
            var outer = chips.Sum(c => Area(c, face => MathF.Abs(face.Z) > 0.2f));
            Assert.InRange(outer, Area(surface, face => MathF.Abs(face.Z) > 0.2f) * 0.98f, Area(surface, face => MathF.Abs(face.Z) > 0.2f) * 1.02f);

            // Closed, they fill the blade (within a tenth: a blade whose surface is left open where the guard hides
            // it, as the claymore's is, leaves its lowest row's side faces open there); and all of them together go
            // to the graphics card as one mesh of 16-bit indices, which the batch rewrites as chips fly instead of
            // splitting it anew.
            Assert.InRange(chips.Sum(Volume), Volume(surface) * 0.9f, Volume(surface) * 1.01f);
            Assert.InRange(chips.Sum(c => c.VertexCount), 1, 65535);
        }
    }

    static float Volume(Mesh mesh)
    {
        var v = 0.0;
        for (var i = 0; i + 2 < mesh.Indices.Length; i += 3)
            v += Vector3.Dot(mesh.Vertices[mesh.Indices[i]], Vector3.Cross(mesh.Vertices[mesh.Indices[i + 1]], mesh.Vertices[mesh.Indices[i + 2]])) / 6.0;
        return (float)v;
    }

    [Fact]
    public void Chipping_takes_as_many_frames_however_fast_the_worker_that_cuts_the_skin_is()
    {
        // Frames at full speed, and frames that give the worker plenty of wall time each: a seeded game plays alike
        // on any machine and in headless play only if both take the same frames.
        Assert.Equal(FramesToChip(TimeSpan.Zero), FramesToChip(TimeSpan.FromMilliseconds(15)));

        static int FramesToChip(TimeSpan pause)
        {
            using var host = NewHost();
            var shape = WeaponShapes.All[0];
            var skin = new SceneObject("Crust").AddComponent<ChippingSkin>();
            skin.m_chipSize = WeaponModels.ChipSize(shape);
            skin.Setup(BladeMesh.Build(shape, Colour.White), new Material("Crust", Colour.Grey));
            var done = false;
            skin.Chip(() => done = true, fastSlice: false);
            for (var waited = System.Diagnostics.Stopwatch.StartNew(); !done && waited.Elapsed < TimeSpan.FromMinutes(2);)
            {
                host.Step();
                Thread.Sleep(pause);
            }

            Assert.True(done);
            return skin.ChippingFrames;
        }
    }

    [Fact]
    public void Chipping_puts_every_piece_on_the_blade_over_several_frames_and_draws_them_as_one()
    {
        using var host = NewHost();
        var render = host.Engine.AddModule(new RenderModule());
        new SceneObject("Camera").AddComponent<Camera>().Transform.Position = new Vector3(0, 1, -6);
        var shape = WeaponShapes.All[0];
        var skin = new SceneObject("Crust").AddComponent<ChippingSkin>();
        var holder = new SceneObject("Chips");
        holder.Transform.SetParent(skin.Transform, false);
        skin.m_batch = holder.AddComponent<MeshBatch>();
        skin.m_chipSize = WeaponModels.ChipSize(shape);
        skin.Setup(BladeMesh.Build(shape, Colour.White), new Material("Crust", Colour.Grey));
        var done = 0;
        skin.Chip(() => done++, fastSlice: false);
        // The cutting runs on a worker thread, so a loaded machine needs wall time for it, not more frames.
        for (var waited = System.Diagnostics.Stopwatch.StartNew(); done == 0 && waited.Elapsed < TimeSpan.FromMinutes(2);)
        {
            host.Step();
            Thread.Sleep(1);
        }

        Assert.True(done == 1, $"frames {skin.ChippingFrames} chips {skin.TotalNumChips} active {skin.IsActiveAndEnabled}");
        Assert.InRange(skin.TotalNumChips, 400, 800);
        Assert.True(skin.ChippingFrames >= skin.TotalNumChips / ChippingSkin.SLOW_CHIPS_PER_FRAME);
        host.Step();
        Assert.Equal(skin.TotalNumChips, skin.m_batch.MemberCount);
        Assert.Single(render.LastFrame.Items);

        // Half hard, and a chip knocked off is counted and flies, still drawn in the one batch, which is not built again.
        skin.SetChipStrengths();
        Assert.Equal((skin.TotalNumChips + 1) / 2, skin.Chips.Count(c => c.Strength == ChippingSkin.HARD_STRENGTH));
        var soft = skin.Chips.First(c => c.Strength == ChippingSkin.MIN_STRENGTH);
        var rebuilds = skin.m_batch.Rebuilds;
        var before = soft.WorldCentre;
        Assert.True(soft.HitChip(soft.WorldCentre, 5f));
        host.Step(10);
        Assert.Equal(1, skin.HitCount);
        Assert.NotEqual(before, soft.WorldCentre);
        Assert.Equal(skin.TotalNumChips, skin.m_batch.MemberCount);
        Assert.Single(render.LastFrame.Items);
        Assert.Equal(rebuilds, skin.m_batch.Rebuilds);

        // The chips' bodies were made while they were put on the blade: those still on it are not solid, and
        // knocking another off makes no garbage.
        var next = skin.Chips.First(c => c.Strength == ChippingSkin.MIN_STRENGTH && !c.HasBeenHit());
        Assert.False(Vorlic.Engine.Physics.Physics.Raycast(new Ray(next.WorldCentre - Vector3.UnitZ * 5f, Vector3.UnitZ), out _));
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var knocked = next.HitChip(next.WorldCentre, 5f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - bytes);
        Assert.True(knocked);

        // At the end the chips knocked off leave the list at once, and the scene from a second later, a few a
        // frame, until none is left; those on the blade stay.
        var flying = skin.Chips.Where(c => c.Strength == ChippingSkin.MIN_STRENGTH && !c.HasBeenHit()).Take(3 * ChippingSkin.CHIPS_REMOVED_PER_FRAME).ToList();
        foreach (var chip in flying)
            Assert.True(chip.HitChip(chip.WorldCentre, 5f));
        flying.Add(soft);
        flying.Add(next);
        var staying = skin.TotalNumChips - flying.Count;
        skin.ClearChipsToProgress();
        Assert.Equal(0, skin.HitCount);
        Assert.Equal(staying, skin.TotalNumChips);
        Assert.DoesNotContain(soft, skin.Chips);
        Assert.DoesNotContain(next, skin.Chips);
        host.Step((int)(ChippingSkin.DESTROY_DELAY * 60f) - 2);
        Assert.All(flying, c => Assert.True(c.IsAlive));
        var frames = 0;
        for (var left = flying.Count; left > 0 && frames < 120; frames++)
        {
            host.Step();
            var now = flying.Count(c => c.IsAlive);
            Assert.InRange(left - now, 0, ChippingSkin.CHIPS_REMOVED_PER_FRAME);
            left = now;
        }

        Assert.All(flying, c => Assert.False(c.IsAlive));
        Assert.InRange(frames, 4, 10);
        Assert.All(skin.Chips, c => Assert.True(c.IsAlive));
    }

    static float Area(Mesh mesh, Func<Vector3, bool> keep)
    {
        var total = 0f;
        for (var t = 0; t + 2 < mesh.Indices.Length; t += 3)
        {
            var a = mesh.Vertices[mesh.Indices[t]];
            var b = mesh.Vertices[mesh.Indices[t + 1]];
            var c = mesh.Vertices[mesh.Indices[t + 2]];
            var n = Vector3.Cross(b - a, c - a);
            if (n.LengthSquared() > 0 && keep(Vector3.Normalize(n)))
                total += n.Length() / 2f;
        }

        return total;
    }

    static HeadlessHost NewHost()
    {
        Vorlic.TestKit.StaticState.Reset();
        return new HeadlessHost();
    }
}
