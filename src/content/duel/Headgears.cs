/*
 * Adds a character's headwear to its skin by stacking scaled copies of five simple shapes on the
 * head bone. Add chooses the pieces by the look's headgear and takes their colours from the look
 * or from the fixed palette, and Dome supplies the bowl that several helmets share. Offsets start
 * from HeadCentre, with y up and the face towards positive z, so the pieces follow the head if
 * that centre moves. The only state is the static meshes and colours, built once and shared by all
 * characters.
 */
using Vorlic.Engine.Graphics;
using static Vorlic.Content.Duel.CharacterRig;

namespace Vorlic.Content.Duel;

/// <summary>The hats, helms, hoods and horns of the cast, each built on the head bone over the head's sphere.</summary>
public static class Headgears
{
    /// <summary>
    /// The shapes have unit size, so a part's scale is its real measure: radii for the ball, full
    /// edge lengths for the block. Changing a size here would resize each headgear that uses the
    /// shape.
    /// </summary>
    static readonly Mesh s_ball = Shapes.Sphere(1f, 16, 10);
    static readonly Mesh s_block = Shapes.RoundedBox(1f, 1f, 1f, 0.2f);
    static readonly Mesh s_cone = Shapes.Cone(1f, 1f, 14);
    static readonly Mesh s_disc = Shapes.Cylinder(1f, 1f, 24, 0.02f);
    static readonly Mesh s_ring = Shapes.Torus(1f, 0.12f, 24, 8);

    static readonly Colour s_iron = Colour.Hex("#C9D3E0");
    static readonly Colour s_darkIron = Colour.Hex("#4A5160");
    static readonly Colour s_gold = Colour.Hex("#FFC933");
    static readonly Colour s_bone = Colour.Hex("#F3E9D2");
    static readonly Colour s_ruby = Colour.Hex("#FF5A5F");
    static readonly Colour s_leaf = Colour.Hex("#5DA34A");

    /// <summary>
    /// Writes straight into the given builder and returns nothing. A headgear value without a case
    /// adds no parts, so a new one stays bareheaded until it gets a case here.
    /// </summary>
    public static void Add(SkinBuilder skin, CharacterLook look)
    {
        var c = HeadCentre;
        var a = look.Accent;
        switch (look.Headgear)
        {
            case Headgear.Bandana:
                skin.Part(Head, s_ball, a, c + new Vector3(0f, 0.12f, -0.02f), new Vector3(0.405f, 0.3f, 0.4f));
                skin.Part(Head, s_ring, a.Darker(0.1f), c + new Vector3(0f, 0.14f, 0f), new Vector3(0.385f, 0.5f, 0.385f));
                // Pair is given one side's offset, with x below zero, and a bone for each side.
                // Both bones are Head, since the two halves move with the same head. Negative z
                // puts this knot and its tails at the back.
                skin.Pair(Head, Head, s_ball, a, c + new Vector3(-0.06f, 0.12f, -0.4f), new Vector3(0.08f, 0.06f, 0.06f));
                skin.Pair(Head, Head, s_block, a, c + new Vector3(-0.06f, 0.0f, -0.42f), new Vector3(0.07f, 0.16f, 0.03f), new Vector3(0f, 0f, -15f));
                break;
            case Headgear.HornedHelm:
                Dome(skin, s_iron, 0.415f);
                skin.Part(Head, s_ring, s_darkIron, c + new Vector3(0f, 0.1f, 0f), new Vector3(0.4f, 0.6f, 0.4f));
                skin.Part(Head, s_block, s_darkIron, c + new Vector3(0f, 0.02f, 0.37f), new Vector3(0.06f, 0.22f, 0.05f));
                // The 50 degree turn about z leans the horn outwards, away from the head, for the
                // side given here.
                skin.Pair(Head, Head, s_cone, s_bone, c + new Vector3(-0.42f, 0.3f, 0f), new Vector3(0.09f, 0.34f, 0.09f), new Vector3(0f, 0f, 50f));
                break;
            case Headgear.PlumedHelm:
                // With radius 0.42 the bowl is 0.42 * 0.82 = 0.344 high from its centre, which
                // sits 0.1 up, so its top is at about 0.444. Crests and plumes are placed against
                // that height and need moving if the bowl changes.
                Dome(skin, s_iron, 0.42f);
                skin.Part(Head, s_block, s_darkIron, c + new Vector3(0f, 0.13f, 0.36f), new Vector3(0.5f, 0.05f, 0.08f));
                // Five balls run from front to back, z 0.18 to -0.22, and the sine lifts the
                // middle one: heights go from 0.46 up to about 0.50 and back to 0.46. Steps of 0.1
                // are shorter than a ball's depth of 0.16, so they merge into one plume.
                for (var i = 0; i < 5; i++)
                    skin.Part(Head, s_ball, a, c + new Vector3(0f, 0.46f + 0.04f * MathF.Sin(i * 0.8f), 0.18f - i * 0.1f), new Vector3(0.07f, 0.1f, 0.08f));
                break;
            case Headgear.Kabuto:
                Dome(skin, Colour.Hex("#2A2140"), 0.42f);
                skin.Part(Head, s_disc, Colour.Hex("#3B3558"), c + new Vector3(0f, 0.08f, -0.04f), new Vector3(0.56f, 0.03f, 0.5f), new Vector3(-8f, 0f, 0f));
                skin.Pair(Head, Head, s_block, s_gold, c + new Vector3(-0.1f, 0.45f, 0.3f), new Vector3(0.04f, 0.3f, 0.03f), new Vector3(0f, 0f, 25f));
                skin.Part(Head, s_ball, s_gold, c + new Vector3(0f, 0.3f, 0.37f), new Vector3(0.06f, 0.06f, 0.03f));
                break;
            case Headgear.Tricorn:
                skin.Part(Head, s_disc, Colour.Hex("#1E1A24"), c + new Vector3(0f, 0.25f, 0f), new Vector3(0.52f, 0.04f, 0.48f));
                skin.Part(Head, s_ball, Colour.Hex("#1E1A24"), c + new Vector3(0f, 0.3f, 0f), new Vector3(0.32f, 0.2f, 0.3f));
                skin.Part(Head, s_ring, s_gold, c + new Vector3(0f, 0.27f, 0f), new Vector3(0.5f, 0.25f, 0.46f));
                skin.Part(Head, s_ball, s_bone, c + new Vector3(0f, 0.34f, 0.28f), new Vector3(0.06f, 0.06f, 0.03f));
                break;
            case Headgear.WizardHat:
                skin.Part(Head, s_disc, look.Shirt.Darker(0.2f), c + new Vector3(0f, 0.24f, 0f), new Vector3(0.56f, 0.035f, 0.56f));
                // The cone leans back 8 degrees and sits slightly behind the centre. The two
                // accent balls that follow are placed against its front, so they depend on this
                // lean and size.
                skin.Part(Head, s_cone, look.Shirt, c + new Vector3(0f, 0.6f, -0.04f), new Vector3(0.34f, 0.72f, 0.34f), new Vector3(-8f, 0f, 0f));
                skin.Part(Head, s_ball, a, c + new Vector3(0.05f, 0.5f, 0.22f), new Vector3(0.055f, 0.055f, 0.03f));
                skin.Part(Head, s_ball, a, c + new Vector3(-0.1f, 0.72f, 0.12f), new Vector3(0.035f, 0.035f, 0.02f));
                break;
            case Headgear.ChefHat:
                skin.Part(Head, s_disc, Colour.White, c + new Vector3(0f, 0.36f, 0f), new Vector3(0.3f, 0.26f, 0.3f));
                // One puff in the middle and five around it, about 0.17 out. With a radius of 0.18
                // they overlap into one cloud with no gaps.
                foreach (var (x, z) in new[] { (0f, 0f), (-0.17f, 0.05f), (0.17f, 0.05f), (-0.08f, -0.15f), (0.1f, -0.14f), (0f, 0.17f) })
                    skin.Part(Head, s_ball, Colour.White, c + new Vector3(x, 0.56f, z), new Vector3(0.18f, 0.14f, 0.18f));
                break;
            case Headgear.Crown:
                skin.Part(Head, s_disc, s_gold, c + new Vector3(0f, 0.33f, 0f), new Vector3(0.3f, 0.13f, 0.3f));
                for (var i = 0; i < 6; i++)
                {
                    // Six points stand 60 degrees apart, starting at the front, where the angle is
                    // 0.
                    var angle = i * MathF.PI / 3f;
                    var p = new Vector3(MathF.Sin(angle) * 0.27f, 0.46f, MathF.Cos(angle) * 0.27f);
                    skin.Part(Head, s_cone, s_gold, c + p, new Vector3(0.07f, 0.16f, 0.07f));
                    // The jewel's place is the point's offset pushed out and down before the head
                    // centre is added: radius 0.27 becomes 0.302, just outside the 0.3 band, and
                    // height 0.46 becomes 0.359. An even count of points keeps the two colours
                    // alternating all the way round.
                    skin.Part(Head, s_ball, i % 2 == 0 ? s_ruby : Colour.Hex("#2FA8FF"), c + p * new Vector3(1.12f, 0.78f, 1.12f), new Vector3(0.035f, 0.035f, 0.035f));
                }

                break;
            case Headgear.Mohawk:
                // Six blocks run from z 0.26 to -0.29, their tilt going from -20 to 40 degrees.
                // Each is 0.12 deep with a step of 0.11, so neighbours just touch and the crest
                // has no holes.
                for (var i = 0; i < 6; i++)
                    skin.Part(Head, s_block, look.Hair, c + new Vector3(0f, 0.38f + 0.02f * MathF.Sin(i), 0.26f - i * 0.11f), new Vector3(0.07f, 0.2f, 0.12f), new Vector3(-20f + i * 12f, 0f, 0f));
                break;
            case Headgear.Hood:
                skin.Part(Head, s_ball, look.Shirt.Darker(0.15f), c + new Vector3(0f, 0.05f, -0.06f), new Vector3(0.45f, 0.45f, 0.44f));
                // The ring normally lies flat around the head, so it is turned 90 degrees to stand
                // upright and frame the face.
                skin.Part(Head, s_ring, look.Shirt.Darker(0.3f), c + new Vector3(0f, 0.02f, 0.25f), new Vector3(0.32f, 0.32f, 0.34f), new Vector3(90f, 0f, 0f));
                skin.Part(Head, s_cone, look.Shirt.Darker(0.15f), c + new Vector3(0f, 0.28f, -0.4f), new Vector3(0.18f, 0.3f, 0.18f), new Vector3(-110f, 0f, 0f));
                break;
            case Headgear.OgreTusks:
                // The tusks lean 10 degrees inwards, while the ears in the next step lean 70
                // degrees outwards. The ears and brow take the skin's colour, so they read as part
                // of the head.
                skin.Pair(Head, Head, s_cone, s_bone, c + new Vector3(-0.11f, -0.12f, 0.33f), new Vector3(0.04f, 0.11f, 0.04f), new Vector3(0f, 0f, -10f));
                skin.Pair(Head, Head, s_cone, look.Skin, c + new Vector3(-0.41f, 0.05f, 0f), new Vector3(0.07f, 0.16f, 0.05f), new Vector3(0f, 0f, 70f));
                skin.Part(Head, s_ball, look.Skin.Darker(0.1f), c + new Vector3(0f, 0.16f, 0.3f), new Vector3(0.3f, 0.06f, 0.1f));
                break;
            case Headgear.FurCap:
                skin.Part(Head, s_disc, look.Shirt.Darker(0.2f), c + new Vector3(0f, 0.3f, 0f), new Vector3(0.34f, 0.22f, 0.34f));
                skin.Part(Head, s_ring, look.Shirt.Lighter(0.25f), c + new Vector3(0f, 0.22f, 0f), new Vector3(0.38f, 0.8f, 0.38f));
                skin.Part(Head, s_cone, s_bone, c + new Vector3(-0.1f, 0.5f, 0.1f), new Vector3(0.05f, 0.12f, 0.05f), new Vector3(0f, 0f, 20f));
                break;
            case Headgear.NinjaMask:
                skin.Part(Head, s_ball, look.Shirt, c + new Vector3(0f, 0.09f, -0.03f), new Vector3(0.405f, 0.36f, 0.4f));
                skin.Part(Head, s_ball, look.Shirt, c + new Vector3(0f, -0.15f, 0.06f), new Vector3(0.4f, 0.2f, 0.34f));
                skin.Part(Head, s_ring, a, c + new Vector3(0f, 0.2f, 0f), new Vector3(0.4f, 0.4f, 0.4f));
                skin.Pair(Head, Head, s_block, a, c + new Vector3(-0.05f, 0.18f, -0.42f), new Vector3(0.05f, 0.2f, 0.025f), new Vector3(0f, 0f, -20f));
                break;
            case Headgear.CowboyHat:
                skin.Part(Head, s_disc, Colour.Hex("#8A5A32"), c + new Vector3(0f, 0.27f, 0f), new Vector3(0.6f, 0.035f, 0.56f));
                skin.Part(Head, s_disc, Colour.Hex("#8A5A32"), c + new Vector3(0f, 0.4f, -0.01f), new Vector3(0.29f, 0.24f, 0.3f));
                skin.Part(Head, s_ring, a, c + new Vector3(0f, 0.31f, 0f), new Vector3(0.3f, 0.3f, 0.31f));
                // The two flat balls sit at 0.5 to each side, inside the brim's 0.6 radius and a
                // little above it, so the brim looks curled up at its sides.
                skin.Pair(Head, Head, s_ball, Colour.Hex("#8A5A32"), c + new Vector3(-0.5f, 0.33f, 0f), new Vector3(0.12f, 0.05f, 0.3f));
                break;
            case Headgear.LaurelHelm:
                Dome(skin, s_gold, 0.42f);
                skin.Part(Head, s_block, s_gold.Darker(0.2f), c + new Vector3(0f, 0.46f, -0.02f), new Vector3(0.07f, 0.16f, 0.6f));
                for (var i = 0; i < 10; i++)
                {
                    // Subtracting 4.5, the middle of 0 to 9, makes the wreath even on both sides:
                    // angles run from -1.44 to 1.44 radians, about 82 degrees each way, leaving
                    // the back open. The sine and cosine need radians but the part's rotation
                    // needs degrees, hence the conversion.
                    var angle = (i - 4.5f) * 0.32f;
                    skin.Part(Head, s_ball, s_leaf, c + new Vector3(MathF.Sin(angle) * 0.42f, 0.14f, MathF.Cos(angle) * 0.4f), new Vector3(0.05f, 0.035f, 0.07f), new Vector3(0f, angle * Angles.RadToDeg, 30f));
                }

                break;
            case Headgear.SpikedHelm:
                Dome(skin, Colour.Hex("#2A2432"), 0.425f);
                skin.Pair(Head, Head, s_block, Colour.Hex("#2A2432"), c + new Vector3(-0.3f, -0.1f, 0.18f), new Vector3(0.08f, 0.3f, 0.2f), new Vector3(0f, -20f, 0f));
                // Counting from -2 to 2 fans the spikes out from the middle. The last stands at x
                // 0.24 and height 0.4, tilted -28 degrees, and the first mirrors it.
                for (var i = 0; i < 5; i++)
                    skin.Part(Head, s_cone, s_iron, c + new Vector3((i - 2) * 0.12f, 0.5f - MathF.Abs(i - 2) * 0.05f, 0f), new Vector3(0.05f, 0.2f, 0.05f), new Vector3(0f, 0f, (i - 2) * -14f));
                skin.Pair(Head, Head, s_ball, s_ruby, c + new Vector3(-0.13f, 0.03f, 0.37f), new Vector3(0.03f, 0.03f, 0.02f));
                break;
            case Headgear.TrollHorns:
                for (var i = 0; i < 4; i++)
                {
                    // Runs from 0 at the root to 1 at the tip. The divisor must be a float, as
                    // whole-number division would give 0 for the first three balls.
                    var t = i / 3f;
                    var p = new Vector3(-0.3f - 0.16f * t, 0.38f + 0.12f * MathF.Sin(t * 2.2f), -0.05f - 0.16f * t * t);
                    // The balls shrink from 0.1 to 0.04 and darken while they move outwards and
                    // back, so the row reads as one tapering, curved horn.
                    skin.Pair(Head, Head, s_ball, s_bone.Darker(0.1f * t), c + p, new Vector3(0.1f - 0.02f * i, 0.1f - 0.02f * i, 0.1f - 0.02f * i));
                }

                skin.Pair(Head, Head, s_block, look.Hair, c + new Vector3(-0.14f, 0.17f, 0.33f), new Vector3(0.17f, 0.06f, 0.06f), new Vector3(0f, 0f, -14f));
                break;
        }
    }

    /// <summary>A helmet's bowl over the top of the head.</summary>
    static void Dome(SkinBuilder skin, Colour colour, float radius) =>
        skin.Part(Head, s_ball, colour, HeadCentre + new Vector3(0f, 0.1f, -0.01f), new Vector3(radius, radius * 0.82f, radius));
}
