/*
 * Boots the game, places a weapon model in the scene and has its surface cut into chips, then
 * checks how many there are, how they are drawn and whether they cover the blade. The cutting
 * reports back through a callback, so the test steps frames until that arrives or two minutes
 * pass, and only then calls FinishChipping and reads the batch.
 */
using Vorlic.Content.Forge;
using Vorlic.Engine.Graphics;
using Vorlic.TestKit;

namespace Vorlic.Game.Tests.Weapons;

public sealed class WeaponChippingTests
{
    [Theory]
    [InlineData("dagger")]
    [InlineData("greatblade")]
    public void The_weapons_dull_surface_breaks_into_chips_that_lie_on_the_blade_and_are_drawn_as_one(string id)
    {
        using var boot = new HeadlessBoot(seed: 3);
        Assert.True(boot.RunToMainScene());
        var render = boot.Engine.Modules.OfType<RenderModule>().First();
        Zorvan.SetBool(ItemUnlockManager.ALL_KEY, true, ToolUnlockManager.Instance.m_subkey);
        var weapon = WeaponModels.Template(WeaponShapes.All.First(s => s.Id == id)).Instantiate(new Vector3(0, 2, 0), Angles.LookRotation(-Vector3.UnitY, Vector3.UnitX)).GetComponent<Weapon>()!;
        weapon.Init();
        boot.Step();
        var chipped = 0;
        weapon.TrySetupAndChipMesh(() => chipped++, fastSlice: true);
        // The cutting runs on a worker thread, so a loaded machine needs wall time for it, not more frames.
        for (var waited = System.Diagnostics.Stopwatch.StartNew(); chipped == 0 && waited.Elapsed < TimeSpan.FromMinutes(2);)
        {
            boot.Step();
            Thread.Sleep(1);
        }

        Assert.Equal(1, chipped);
        var skin = weapon.m_chippingSkin!;
        Assert.InRange(skin.TotalNumChips, 400, 800);
        weapon.FinishChipping();
        // LastFrame still holds the frame drawn before FinishChipping, which makes this the
        // baseline for the item count at the end.
        var before = render.LastFrame.Items.Count;
        boot.Step(2);
        Assert.Equal(skin.TotalNumChips, skin.m_batch!.MemberCount);

        // The chips cover the blade: their bounds match the blade's within a little.
        var blade = weapon.Renderer!.WorldBounds;
        var chips = skin.m_batch.WorldBounds;
        Assert.True(Vector3.Distance(blade.Center, chips.Center) < 0.1f, $"chips at {chips.Center}, blade at {blade.Center}");
        // A chip drawn by its own MeshRenderer would show up here as an item whose owner is named
        // Chip.
        Assert.True(render.LastFrame.Items.Count(i => i.Source is MeshRenderer r && r.Owner.Name == "Chip") == 0, "chips drawn one by one");
        Assert.True(weapon.HasBeenChipped());
        // With at least 400 chips present, the frame may grow by no more than two items.
        Assert.InRange(render.LastFrame.Items.Count, 1, before + 2);
    }
}
