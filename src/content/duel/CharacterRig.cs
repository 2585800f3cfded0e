namespace Vorlic.Content.Duel;

/// <summary>
/// The one skeleton of the whole cast: a stocky toy figure with a big head, facing +z, about 1.8 tall. Every
/// character, clip and pose uses these bones.
/// </summary>
public static class CharacterRig
{
    /// <summary>A bone: its name, its parent's index (-1 for the root) and its rest offset from the parent.</summary>
    public readonly record struct Bone(string Name, int Parent, Vector3 Offset);

    public const int Root = 0;
    public const int Hips = 1;
    public const int Spine = 2;
    public const int Chest = 3;
    public const int Neck = 4;
    public const int Head = 5;
    public const int ShoulderL = 6;
    public const int UpperArmL = 7;
    public const int LowerArmL = 8;
    public const int HandL = 9;
    public const int ShoulderR = 10;
    public const int UpperArmR = 11;
    public const int LowerArmR = 12;
    public const int HandR = 13;
    public const int UpperLegL = 14;
    public const int LowerLegL = 15;
    public const int FootL = 16;
    public const int UpperLegR = 17;
    public const int LowerLegR = 18;
    public const int FootR = 19;

    /// <summary>Centre of the head's sphere in the head bone's space, and its radius.</summary>
    public static readonly Vector3 HeadCentre = new(0f, 0.32f, 0f);

    public const float HeadRadius = 0.38f;

    public static readonly IReadOnlyList<Bone> Bones =
    [
        new("Root", -1, Vector3.Zero),
        new("Hips", Root, new Vector3(0f, 0.56f, 0f)),
        new("Spine", Hips, new Vector3(0f, 0.1f, 0f)),
        new("Chest", Spine, new Vector3(0f, 0.2f, 0f)),
        new("Neck", Chest, new Vector3(0f, 0.22f, 0f)),
        new("Head", Neck, new Vector3(0f, 0.04f, 0f)),
        new("Shoulder.L", Chest, new Vector3(-0.25f, 0.13f, 0f)),
        new("UpperArm.L", ShoulderL, new Vector3(-0.04f, 0f, 0f)),
        new("LowerArm.L", UpperArmL, new Vector3(0f, -0.23f, 0f)),
        new("Hand.L", LowerArmL, new Vector3(0f, -0.2f, 0f)),
        new("Shoulder.R", Chest, new Vector3(0.25f, 0.13f, 0f)),
        new("UpperArm.R", ShoulderR, new Vector3(0.04f, 0f, 0f)),
        new("LowerArm.R", UpperArmR, new Vector3(0f, -0.23f, 0f)),
        new("Hand.R", LowerArmR, new Vector3(0f, -0.2f, 0f)),
        new("UpperLeg.L", Hips, new Vector3(-0.11f, -0.04f, 0f)),
        new("LowerLeg.L", UpperLegL, new Vector3(0f, -0.25f, 0f)),
        new("Foot.L", LowerLegL, new Vector3(0f, -0.22f, 0f)),
        new("UpperLeg.R", Hips, new Vector3(0.11f, -0.04f, 0f)),
        new("LowerLeg.R", UpperLegR, new Vector3(0f, -0.25f, 0f)),
        new("Foot.R", LowerLegR, new Vector3(0f, -0.22f, 0f)),
    ];

    /// <summary>The path of a bone below the character's root, as clips address it.</summary>
    public static string PathOf(int bone)
    {
        if (bone == Root)
            return "Skeleton";
        var names = new List<string>();
        for (var b = bone; b > Root; b = Bones[b].Parent)
            names.Add(Bones[b].Name);
        names.Reverse();
        return "Skeleton/" + string.Join('/', names);
    }

    /// <summary>Where each bone stands at rest, in the character's own space.</summary>
    public static Matrix4x4[] RestPose()
    {
        var rest = new Matrix4x4[Bones.Count];
        for (var i = 0; i < Bones.Count; i++)
        {
            var local = Matrix4x4.CreateTranslation(Bones[i].Offset);
            rest[i] = Bones[i].Parent < 0 ? local : local * rest[Bones[i].Parent];
        }

        return rest;
    }

    /// <summary>Builds the bone objects under a "Skeleton" child of the root; the transforms in bone order.</summary>
    public static Transform[] BuildSkeleton(SceneObject root)
    {
        var skeleton = SceneObject.CreateDetached("Skeleton");
        skeleton.Transform.SetParent(root.Transform, false);
        var transforms = new Transform[Bones.Count];
        transforms[Root] = skeleton.Transform;
        for (var i = 1; i < Bones.Count; i++)
        {
            var bone = SceneObject.CreateDetached(Bones[i].Name);
            bone.Transform.SetParent(transforms[Bones[i].Parent], false);
            bone.Transform.LocalPosition = Bones[i].Offset;
            transforms[i] = bone.Transform;
        }

        return transforms;
    }
}
