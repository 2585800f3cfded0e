using Vorlic.Engine.Animation;
using Vorlic.Engine.Graphics;

namespace Vorlic.Content.Duel;

/// <summary>
/// Turns a look into a character: the shared skeleton, one skinned mesh on it, an animator with every clip of the
/// cast, and the hand that holds a weapon.
/// </summary>
public static class CharacterTemplates
{
    /// <summary>The name of the object in the sword hand where a weapon is attached.</summary>
    public const string WEAPON_CONTAINER = "WeaponContainer";

    static readonly Material s_skin = new("Character", Colour.White) { Shininess = 0.12f };
    static readonly AnimatorController s_controller = AnimatorController.OfClips([.. CharacterClips.All]);

    /// <summary>The character tree of a look, detached; <paramref name="dress"/> adds the game's parts to it.</summary>
    public static SceneObject Build(CharacterLook look, Action<SceneObject, Transform[]>? dress = null)
    {
        var root = SceneObject.CreateDetached(look.Id);
        var bones = CharacterRig.BuildSkeleton(root);
        var skin = root.AddComponent<SkinnedMeshRenderer>();
        skin.Mesh = CharacterBody.Build(look);
        skin.Material = s_skin;
        skin.Bones = bones;
        var animator = root.AddComponent<Animator>();
        animator.Controller = s_controller;

        // The grip sits in the fist with the blade pointing ahead of the hand.
        var container = SceneObject.CreateDetached(WEAPON_CONTAINER);
        container.Transform.SetParent(bones[CharacterRig.HandR], false);
        container.Transform.LocalPosition = new Vector3(0f, -0.06f, 0.02f);
        container.Transform.LocalRotation = Angles.Euler(90f, 0f, 0f);
        dress?.Invoke(root, bones);
        return root;
    }
}
