using Vorlic.Engine.Animation;
using Vorlic.Engine.UI;
using ZVCore.UI;

namespace Vorlic.Content.Duel;

/// <summary>
/// The cast as the duel uses it: each player's smith carries its timing meter and swing curve, each rival and
/// champion its picture for the panels. The same templates stand in the smithy's intro.
/// </summary>
public static class DuelCast
{
    /// <summary>The meter's phase to the swing pose: slow at the bottom, quick through the middle, resting at the top.</summary>
    static readonly AnimationCurve s_swing = new(new Keyframe(0f, 0f, 0.4f, 0.4f), new Keyframe(0.55f, 0.55f, 1.6f, 1.6f), new Keyframe(1f, 1f, 0.2f, 0.2f));

    static readonly Lazy<IReadOnlyList<Template>> s_rivals = new(() => Cast.Rivals.Select(Opponent).ToList());
    static readonly Lazy<IReadOnlyList<Template>> s_champions = new(() => Cast.Specials.Select(Opponent).ToList());

    public static OpponentList Opponents() => new()
    {
        opponents = s_rivals.Value.ToList(),
        speicalOpponents = s_champions.Value.ToList(),
    };

    // Each smith and rival is made when a round first needs it: a round shows the player's smith and one rival of
    // many, and every character costs its skinned mesh and its picture.
    public static Template Player(CharacterLook look) => new(look.Id, () => CharacterTemplates.Build(look, (root, bones) =>
    {
        var character = root.AddComponent<PlayerCharacter>();
        Common(character, root, bones);
        character.m_qteController = Meter(root);
        character.m_swingAnimCurve = s_swing;
    }));

    static Template Opponent(CharacterLook look) => new(look.Id, () => CharacterTemplates.Build(look, (root, bones) =>
    {
        var character = root.AddComponent<OpponentCharacter>();
        Common(character, root, bones);
        character.m_uiIcon = Portraits.Of(look).Texture;
    }));

    static void Common(CharacterController character, SceneObject root, Transform[] bones)
    {
        var animator = root.AddComponent<UIAnimator>();
        foreach (var clip in CharacterClips.All)
            animator.AddState(clip.Name);
        character.m_animator = animator;
        character.m_weaponContainer = bones[CharacterRig.HandR].Find(CharacterTemplates.WEAPON_CONTAINER);
    }

    /// <summary>
    /// The timing meter beside the smith: a tall bar of three zones, bad at the bottom, good, and perfect at the top,
    /// with the swing's level rising through it.
    /// </summary>
    static QTECanvasController Meter(SceneObject root)
    {
        var canvasObject = UiBuild.Element("Meter", root.Transform);
        canvasObject.Transform.LocalPosition = new Vector3(-0.75f, 1.1f, 0f);
        canvasObject.Transform.LocalScale = Vector3.One * 0.0022f;
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvasObject.GetComponent<RectTransform>()!.SizeDelta = new Vector2(200f, 900f);

        var bar = UiBuild.Panel(canvasObject.Transform, new Vector2(150f, 860f), UiPalette.Ink, "Bar");
        Zone(bar.Transform, 0f, QTECanvasController.GOOD_THRESHOLD, UiPalette.Rival, "Bad");
        Zone(bar.Transform, QTECanvasController.GOOD_THRESHOLD, QTECanvasController.PERFECT_THRESHOLD, UiPalette.Coin, "Good");
        Zone(bar.Transform, QTECanvasController.PERFECT_THRESHOLD, 1f, UiPalette.Go, "Perfect");
        var level = UiBuild.Element("Level", bar.Transform).AddComponent<Image>();
        level.Sprite = UiSprites.RoundedRect(24);
        level.Type = ImageType.Filled;
        level.FillMethod = FillMethod.Vertical;
        level.FillOrigin = FillOrigin.Bottom;
        level.Colour = Colour.White.WithAlpha(0.55f);
        level.RaycastTarget = false;
        level.RectTransform.Stretch();
        level.RectTransform.OffsetMin = new Vector2(10f, 10f);
        level.RectTransform.OffsetMax = new Vector2(-10f, -10f);

        var meter = canvasObject.AddComponent<QTECanvasController>();
        meter.m_bar = bar.Owner;
        meter.m_image = level;
        return meter;
    }

    static void Zone(Transform bar, float from, float to, Colour colour, string name)
    {
        var zone = UiBuild.Element(name, bar).AddComponent<Image>();
        zone.Colour = colour;
        zone.RaycastTarget = false;
        var rect = zone.RectTransform;
        rect.AnchorMin = new Vector2(0f, from);
        rect.AnchorMax = new Vector2(1f, to);
        rect.OffsetMin = new Vector2(14f, 14f);
        rect.OffsetMax = new Vector2(-14f, -14f);
    }
}
