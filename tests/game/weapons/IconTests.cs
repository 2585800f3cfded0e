using Vorlic.Content.Forge;
using Vorlic.Engine.Graphics;

namespace Vorlic.Game.Tests.Weapons;

public sealed class IconTests
{
    [Fact]
    public void A_model_is_drawn_to_fill_the_icon_lit_and_ringed_in_ink()
    {
        var cube = new Icons.Part(Shapes.Box(1f, 1f, 1f, Colour.White), Matrix4x4.Identity, Colour.Hex("#4CD964"), 0f);
        var icon = Icons.Render(new[] { cube }, Quaternion.Identity);
        var size = Icons.SIZE;
        Colour At(int x, int y)
        {
            var i = (y * size + x) * 4;
            return new Colour(icon.Pixels[i] / 255f, icon.Pixels[i + 1] / 255f, icon.Pixels[i + 2] / 255f, icon.Pixels[i + 3] / 255f);
        }

        // Head on, the cube is a square of four fifths of the icon, green, with an ink rim and clear corners.
        Assert.True(At(size / 2, size / 2).G > At(size / 2, size / 2).R + 0.2f);
        Assert.Equal(1f, At(size / 2, size / 2).A, 2);
        Assert.Equal(0f, At(2, 2).A, 2);
        var rim = At(size / 2, (int)(size * 0.1f) - 2);
        Assert.True(rim.A > 0.5f && rim.R < 0.3f && rim.B < 0.4f, $"rim {rim}");

        // Each weapon's icon is its own outline.
        var weapons = WeaponShapes.All.Select(s => Icons.Blade(s).Pixels).ToList();
        Assert.Equal(weapons.Count, weapons.Select(p => Convert.ToBase64String(p)).Distinct().Count());
        Assert.All(weapons, p => Assert.Contains(p.Where((_, i) => i % 4 == 3), a => a == 255));
    }
}
