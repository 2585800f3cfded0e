/*
 * Adds the modelled facial detail of a character's look to the skin being built. One switch picks
 * the detail and emits a few scaled copies of shared unit meshes, each tied to the head bone and
 * placed from the head's centre. A face of None matches no case, so the builder is left untouched.
 */
using Vorlic.Engine.Graphics;
using static Vorlic.Content.Duel.CharacterRig;

namespace Vorlic.Content.Duel;

/// <summary>What sets one face apart: beards, a moustache, a patch, a scar or freckles.</summary>
public static class CharacterFaces
{
    /// <summary>
    /// Built once at unit size and shared by every face; each part's scale gives its real
    /// dimensions.
    /// </summary>
    static readonly Mesh s_ball = Shapes.Sphere(1f, 12, 9);
    static readonly Mesh s_block = Shapes.RoundedBox(1f, 1f, 1f, 0.2f);
    static readonly Mesh s_cone = Shapes.Cone(1f, 1f, 12);
    static readonly Mesh s_ring = Shapes.Torus(1f, 0.06f, 20, 6);

    public static void Add(SkinBuilder skin, CharacterLook look)
    {
        // Offsets below count from here in the head bone's space, +z being the front, so changing
        // HeadCentre moves every detail with it.
        var c = HeadCentre;
        switch (look.Face)
        {
            case FaceDetail.Beard:
                skin.Part(Head, s_ball, look.Hair, c + new Vector3(0f, -0.2f, 0.18f), new Vector3(0.3f, 0.2f, 0.2f));
                skin.Part(Head, s_ball, look.Hair, c + new Vector3(0f, -0.12f, 0.33f), new Vector3(0.11f, 0.04f, 0.04f));
                break;
            case FaceDetail.LongBeard:
                skin.Part(Head, s_ball, look.Hair, c + new Vector3(0f, -0.18f, 0.2f), new Vector3(0.29f, 0.18f, 0.19f));
                // The half turn about x flips the cone, so the beard narrows downwards.
                skin.Part(Head, s_cone, look.Hair, c + new Vector3(0f, -0.42f, 0.24f), new Vector3(0.2f, 0.32f, 0.13f), new Vector3(180f, 0f, 0f));
                skin.Pair(Head, Head, s_ball, look.Hair, c + new Vector3(-0.07f, -0.11f, 0.34f), new Vector3(0.09f, 0.035f, 0.04f), new Vector3(0f, 0f, 12f));
                break;
            case FaceDetail.Moustache:
                skin.Pair(Head, Head, s_ball, look.Hair, c + new Vector3(-0.075f, -0.11f, 0.345f), new Vector3(0.09f, 0.035f, 0.04f), new Vector3(0f, 0f, 18f));
                break;
            case FaceDetail.EyePatch:
                skin.Part(Head, s_ball, Colour.Hex("#15121C"), c + new Vector3(0.13f, 0.03f, 0.345f), new Vector3(0.1f, 0.1f, 0.03f));
                // The strap's 0.385 radius just clears the head's 0.38. Rolled -18 degrees, it
                // drops to about y 0.05 at x 0.13, crossing the patch.
                skin.Part(Head, s_ring, Colour.Hex("#15121C"), c + new Vector3(0f, 0.09f, 0f), new Vector3(0.385f, 0.385f, 0.385f), new Vector3(0f, 0f, -18f));
                break;
            case FaceDetail.Scar:
                skin.Part(Head, s_block, Colour.Hex("#B5524A"), c + new Vector3(-0.18f, 0.02f, 0.31f), new Vector3(0.025f, 0.17f, 0.02f), new Vector3(0f, 0f, 25f));
                break;
            case FaceDetail.Freckles:
                // Three spots per cheek, mirrored in x.
                foreach (var (x, y) in new[] { (-0.2f, -0.06f), (-0.25f, -0.1f), (-0.17f, -0.12f), (0.2f, -0.06f), (0.25f, -0.1f), (0.17f, -0.12f) })
                    skin.Part(Head, s_ball, look.Skin.Darker(0.3f), c + new Vector3(x, y, 0.325f), new Vector3(0.014f, 0.014f, 0.01f));
                break;
        }
    }
}
