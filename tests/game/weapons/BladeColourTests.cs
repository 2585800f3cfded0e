/*
 * Colours dagger blades in a booted game and reads their material back, to pin when
 * ApplyColorToBlade changes the colour and when it leaves it alone.
 */
using Vorlic.TestKit;

namespace Vorlic.Game.Tests.Weapons;

public sealed class BladeColourTests
{
    [Fact]
    public void Only_a_blade_of_the_generic_sword_material_takes_the_metals_colour_and_an_unset_colour_leaves_it_be()
    {
        using var boot = new HeadlessBoot(seed: 5);
        Assert.True(boot.RunToMainScene());
        var data = WeaponManager.Instance.GetWeaponDataFromID("dagger")!;
        Weapon Blade() => data.weaponBaseObject!.Instantiate().GetComponent<Weapon>()!;
        var red = new Colour(0.8f, 0.1f, 0.1f, 1f);

        var weapon = Blade();
        var own = weapon.Renderer!.Material!.Colour;
        weapon.ApplyColorToBlade(default);
        Assert.Equal(own, weapon.Renderer.Material.Colour);
        weapon.ApplyColorToBlade(red);
        Assert.Equal(red, weapon.Renderer.Material.Colour);
        // An unset colour keeps the colour in force, here red, instead of bringing back the one
        // the blade began with.
        weapon.ApplyColorToBlade(default);
        Assert.Equal(red, weapon.Renderer.Material.Colour);

        var other = Blade();
        // The material's name decides. Ending with its own colour also shows that the first
        // blade's red did not reach this one.
        other.Renderer!.Material!.Name = "Obsidian";
        other.ApplyColorToBlade(red);
        Assert.Equal(own, other.Renderer.Material.Colour);
    }
}
