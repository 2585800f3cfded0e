/*
 * Assembles a character's mesh from a few shared basic shapes, each coloured from the look and
 * attached to one bone of the rig. Build passes a single SkinBuilder through the methods for head,
 * torso, arms and legs, then through CharacterFaces and Headgears, and turns the collected parts
 * into one mesh. Offsets are relative to the bone a part hangs on, so the parts follow the bones
 * when a clip turns them. Paired parts are given for the left side, where x is negative.
 */
using Vorlic.Engine.Graphics;
using static Vorlic.Content.Duel.CharacterRig;

namespace Vorlic.Content.Duel;

/// <summary>
/// The body of a character from its look: big head with eyes, brows, nose, mouth and ears; stocky torso in its
/// dress; arms with round hands; legs in boots; then its face detail and headgear.
/// </summary>
public static class CharacterBody
{
    /// <summary>
    /// A ball has radius 1, so its scale is a radius, while the blocks below have sides of 1 and
    /// are scaled by full size. That is why the belly's 0.25 and the chest's 0.5 give the same
    /// width.
    /// </summary>
    static readonly Mesh s_ball = Shapes.Sphere(1f, 16, 12);
    static readonly Mesh s_smallBall = Shapes.Sphere(1f, 10, 7);
    static readonly Mesh s_block = Shapes.RoundedBox(1f, 1f, 1f, 0.22f);
    static readonly Mesh s_slab = Shapes.RoundedBox(1f, 1f, 1f, 0.08f);
    /// <summary>
    /// Limbs are made at their final size and are added without a scale, so their thickness is
    /// changed here.
    /// </summary>
    static readonly Mesh s_upperArm = Shapes.Capsule(0.085f, 0.26f, 10, 3);
    static readonly Mesh s_lowerArm = Shapes.Capsule(0.075f, 0.24f, 10, 3);
    static readonly Mesh s_upperLeg = Shapes.Capsule(0.105f, 0.28f, 10, 3);
    static readonly Mesh s_lowerLeg = Shapes.Capsule(0.092f, 0.26f, 10, 3);

    static readonly Colour s_eyeWhite = Colour.Hex("#FFFFFF");
    static readonly Colour s_pupil = Colour.Hex("#1E1930");
    static readonly Colour s_mouth = Colour.Hex("#7A2A2A");
    static readonly Colour s_cheek = Colour.Hex("#F08A7A");
    static readonly Colour s_boot = Colour.Hex("#4A2E1E");
    static readonly Colour s_leather = Colour.Hex("#6B3A2A");

    /// <summary>
    /// Every part has to be added before the final step, which makes the mesh and names it after
    /// the look's id.
    /// </summary>
    public static Mesh Build(CharacterLook look)
    {
        var skin = new SkinBuilder();
        AddHead(skin, look);
        AddTorso(skin, look);
        AddArms(skin, look);
        AddLegs(skin, look);
        CharacterFaces.Add(skin, look);
        Headgears.Add(skin, look);
        return skin.Build(look.Id);
    }

    static void AddHead(SkinBuilder skin, CharacterLook look)
    {
        var c = HeadCentre;
        skin.Part(Head, s_ball, look.Skin, c, new Vector3(HeadRadius, HeadRadius * 0.96f, HeadRadius * 0.94f));

        // A bowl of hair, shifted up and back so that the face stays clear.
        skin.Part(Head, s_ball, look.Hair, c + new Vector3(0f, 0.07f, -0.06f), new Vector3(0.395f, 0.37f, 0.385f));
        skin.Pair(Head, Head, s_ball, look.Skin, c + new Vector3(-0.37f, -0.02f, 0f), new Vector3(0.07f, 0.09f, 0.05f));

        // Eyes: whites, pupils looking a little ahead, and a glint.
        skin.Pair(Head, Head, s_smallBall, s_eyeWhite, c + new Vector3(-0.13f, 0.03f, 0.31f), new Vector3(0.085f, 0.105f, 0.05f));
        // The layers of the eye have to come forward in turn or they vanish into each other: the
        // white ends at 0.31 + 0.05 = 0.36, the pupil at 0.35 + 0.03 = 0.38 and the glint at 0.375
        // + 0.01 = 0.385.
        skin.Pair(Head, Head, s_smallBall, s_pupil, c + new Vector3(-0.125f, 0.02f, 0.35f), new Vector3(0.05f, 0.065f, 0.03f));
        skin.Pair(Head, Head, s_smallBall, s_eyeWhite, c + new Vector3(-0.11f, 0.045f, 0.375f), new Vector3(0.016f, 0.016f, 0.01f));
        // The brows take a darker shade of the hair, so they follow its colour and still stand out
        // against it.
        skin.Pair(Head, Head, s_block, look.Hair.Darker(0.2f), c + new Vector3(-0.135f, 0.15f, 0.33f), new Vector3(0.13f, 0.035f, 0.04f), new Vector3(0f, 0f, -8f));

        skin.Part(Head, s_smallBall, look.Skin.Darker(0.12f), c + new Vector3(0f, -0.05f, 0.37f), new Vector3(0.06f, 0.055f, 0.05f));
        skin.Part(Head, s_smallBall, s_mouth, c + new Vector3(0f, -0.16f, 0.33f), new Vector3(0.085f, 0.03f, 0.03f));
        skin.Pair(Head, Head, s_smallBall, s_cheek.WithAlpha(1f), c + new Vector3(-0.22f, -0.1f, 0.28f), new Vector3(0.055f, 0.035f, 0.02f));
    }

    static void AddTorso(SkinBuilder skin, CharacterLook look)
    {
        // Girth scales width and depth only, never height, and the neck and limbs ignore it. All
        // figures therefore fit the same skeleton.
        var g = look.Girth;
        skin.Part(Chest, s_block, look.Shirt, new Vector3(0f, 0.06f, 0f), new Vector3(0.5f * g, 0.38f, 0.34f * g));
        skin.Part(Spine, s_ball, look.Shirt, new Vector3(0f, 0.04f, 0.01f), new Vector3(0.25f * g, 0.2f, 0.19f * g));
        skin.Part(Hips, s_block, look.Trousers, new Vector3(0f, -0.02f, 0f), new Vector3(0.42f * g, 0.2f, 0.3f * g));
        skin.Part(Neck, s_block, look.Skin, new Vector3(0f, 0f, 0f), new Vector3(0.16f, 0.1f, 0.15f));
        if (look.Belt)
        {
            skin.Part(Spine, s_block, s_leather, new Vector3(0f, -0.07f, 0f), new Vector3(0.5f * g, 0.07f, 0.36f * g));
            // The strap is 0.36 * girth deep, so its front lies at 0.18 * girth. The buckle is
            // centred there, and half of its 0.03 depth stands out.
            skin.Part(Spine, s_block, look.Accent, new Vector3(0f, -0.07f, 0.18f * g), new Vector3(0.09f, 0.07f, 0.03f));
        }

        if (look.Apron)
        {
            // Lies just in front of the buckle and hides it: at girth 1 the apron's front is at
            // 0.185 + 0.015 = 0.2 and the buckle's at 0.195.
            skin.Part(Spine, s_slab, s_leather, new Vector3(0f, -0.02f, 0.185f * g), new Vector3(0.38f * g, 0.52f, 0.03f));
            // The bib hangs on the chest and the lower part on the spine, so the apron bends with
            // the body. The shirt's front is at 0.17 * girth, behind the bib.
            skin.Part(Chest, s_slab, s_leather, new Vector3(0f, 0.12f, 0.175f * g), new Vector3(0.26f, 0.22f, 0.03f));
        }

        if (look.Cape)
        {
            // The cape is one stiff sheet on the chest bone, set behind the shirt's back at -0.17
            // * girth and tilted by 6 degrees.
            skin.Part(Chest, s_slab, look.Accent.Darker(0.15f), new Vector3(0f, -0.22f, -0.2f * g), new Vector3(0.52f * g, 0.78f, 0.035f), turn: new Vector3(-6f, 0f, 0f));
            skin.Part(Chest, s_block, look.Accent, new Vector3(0f, 0.2f, -0.1f * g), new Vector3(0.56f * g, 0.08f, 0.22f * g));
        }
    }

    static void AddArms(SkinBuilder skin, CharacterLook look)
    {
        // The shoulder ball is thicker than the upper arm, 0.12 against 0.085, so it covers the
        // joint when the arm turns.
        skin.Pair(ShoulderL, ShoulderR, s_ball, look.Shirt, new Vector3(-0.02f, 0f, 0f), new Vector3(0.12f, 0.11f, 0.12f));
        skin.Pair(UpperArmL, UpperArmR, s_upperArm, look.Shirt, new Vector3(0f, -0.11f, 0f));
        skin.Pair(LowerArmL, LowerArmR, s_lowerArm, look.Skin, new Vector3(0f, -0.1f, 0f));
        // A sleeve cuff around the elbow, where shirt and bare forearm meet. At 0.19 wide it
        // stands out 0.02 on each side of the arm's 0.15.
        skin.Pair(LowerArmL, LowerArmR, s_block, look.Shirt.Darker(0.1f), new Vector3(0f, -0.01f, 0f), new Vector3(0.19f, 0.07f, 0.19f));
        skin.Pair(HandL, HandR, s_ball, look.Skin, new Vector3(0f, -0.05f, 0.01f), new Vector3(0.1f, 0.1f, 0.095f));
        // The thumb: a positive x on the left hand points towards the body.
        skin.Pair(HandL, HandR, s_smallBall, look.Skin.Darker(0.05f), new Vector3(0.05f, -0.03f, 0.07f), new Vector3(0.04f, 0.055f, 0.04f));
    }

    static void AddLegs(SkinBuilder skin, CharacterLook look)
    {
        skin.Pair(UpperLegL, UpperLegR, s_upperLeg, look.Trousers, new Vector3(0f, -0.12f, 0f));
        skin.Pair(LowerLegL, LowerLegR, s_lowerLeg, look.Trousers.Darker(0.08f), new Vector3(0f, -0.1f, 0f));
        skin.Pair(FootL, FootR, s_block, s_boot, new Vector3(0f, 0.015f, 0.05f), new Vector3(0.18f, 0.13f, 0.3f));
        // The boot's shaft belongs to the lower leg and not to the foot, so it stays around the
        // shin when the ankle turns.
        skin.Pair(LowerLegL, LowerLegR, s_block, s_boot, new Vector3(0f, -0.17f, 0.0f), new Vector3(0.21f, 0.1f, 0.21f));
    }
}
