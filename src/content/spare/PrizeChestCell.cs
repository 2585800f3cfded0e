/*
 * Builds one chest for the prize box as a detached object with its own button and animator. Build
 * makes the closed and the opened look together and hides the opened parts; the opening clips then
 * switch children on and off. Tracks find those children by path, such as Chest/Lid or Amount, so
 * an element's name and the track that uses it must change together. PrizeBoxCell receives the
 * animator, the amount label and the prize image, and handles the press.
 */
using Vorlic.Engine.Animation;
using Vorlic.Engine.UI;
using ZVCore.UI;
using ZVGameplay;

namespace Vorlic.Content.Spare;

/// <summary>
/// One chest of the prize box: a wooden body, a dark lid with a gold lock; opened, the lid is thrown back and the
/// coins or the won smith rise out of it.
/// </summary>
public static class PrizeChestCell
{
    /// <summary>
    /// Joined in Build with four short names. The clips take their names from PrizeBoxCell's
    /// constants, so a joined name such as PrizeChestCell-IdleShake has to equal the constant for
    /// that state.
    /// </summary>
    const string PREFIX = "PrizeChestCell-";

    public static SceneObject Build()
    {
        var root = SceneObject.CreateDetached("PrizeChestCell");
        root.Layer = Layers.UI;
        root.AddComponent<RectTransform>().SizeDelta = new Vector2(250f, 220f);
        var hit = root.AddComponent<Image>();
        // Invisible, but it spans the whole cell and so gives the button a surface to press, gaps
        // around the wooden parts included.
        hit.Colour = Colour.White.WithAlpha(0f);

        // Groups the wooden parts so that one scale track moves them together, while Amount and
        // Prize, being its siblings, keep their own scale.
        var chest = UiBuild.Element("Chest", root.Transform).GetComponent<RectTransform>()!;
        chest.Stretch();
        var wood = Colour.Hex("#B9773E");
        var darkWood = Colour.Hex("#7A4A26");
        var body = UiBuild.Panel(chest.Transform, new Vector2(210f, 120f), wood, "Body");
        body.RectTransform.AnchoredPosition = new Vector2(0f, -40f);
        var band = UiBuild.Panel(body.Transform, new Vector2(210f, 22f), darkWood, "Band", shadow: false);
        band.RectTransform.AnchoredPosition = new Vector2(0f, 20f);
        var lid = UiBuild.Panel(chest.Transform, new Vector2(222f, 80f), darkWood, "Lid");
        lid.RectTransform.AnchoredPosition = new Vector2(0f, 50f);
        var lock_ = UiBuild.Panel(chest.Transform, new Vector2(46f, 56f), UiPalette.Coin, "Lock", shadow: false);
        lock_.RectTransform.AnchoredPosition = new Vector2(0f, 14f);
        var open = UiBuild.Panel(chest.Transform, new Vector2(222f, 46f), darkWood.Darker(0.25f), "OpenLid");
        open.RectTransform.AnchoredPosition = new Vector2(0f, 36f);
        open.Owner.SetActive(false);

        var amount = UiBuild.Label(root.Transform, "0", 76f, UiPalette.Coin, name: "Amount");
        PrizeBoxPopup.Place(amount.RectTransform, new Vector2(0f, 70f), new Vector2(240f, 100f));
        // Amount and Prize both start hidden; an opening clip reveals the one it is given by name.
        amount.Owner.SetActive(false);
        var prize = UiBuild.Element("Prize", root.Transform).AddComponent<Image>();
        prize.PreserveAspect = true;
        prize.RaycastTarget = false;
        PrizeBoxPopup.Place(prize.RectTransform, new Vector2(0f, 50f), new Vector2(190f, 190f));
        prize.Owner.SetActive(false);

        var cell = root.AddComponent<PrizeBoxCell>();
        root.AddComponent<Button>().OnClick.AddListener(cell.OnPress);
        // Opening a chest rings its own prize sounds, so the general click stays quiet on it.
        root.Tag = GameTags.DontTriggerAutoButtonSound;
        var animator = root.AddComponent<Animator>();
        // The two opening clips share their construction and differ in what they reveal and in
        // length: 0.6 s for the amount, 0.9 s for the top prize.
        animator.Controller = AnimatorController.OfClips([Default(), IdleShake(), Open(PrizeBoxCell.ANIM_PRIZECHESTCELL_CHESTOPEN, "Amount", 0.6f), Open(PrizeBoxCell.ANIM_PRIZECHESTCELL_TOPPRIZEOPEN, "Prize", 0.9f)]);
        var ui = root.AddComponent<UIAnimator>();
        ui.m_animator = animator;
        foreach (var state in new[] { "Default", "IdleShake", "ChestOpen", "TopPrizeOpen" })
            ui.AddState(PREFIX + state);

        cell.m_anim = ui;
        cell.m_prizeAmount = amount;
        cell.m_prizeImage = prize;
        return root;
    }

    /// <summary>
    /// Holds the chest at its normal scale. It has no track for the lids, the lock or the prize, so
    /// it doesn't itself close an opened chest.
    /// </summary>
    static AnimationClip Default() =>
        new AnimationClip(PrizeBoxCell.ANIM_PRIZECHESTCELL_DEFAULT)
            .Track("Chest", AnimatedProperty.Scale, AnimationCurve.Constant(0f, 0.1f, 1f), AnimationCurve.Constant(0f, 0.1f, 1f), AnimationCurve.Constant(0f, 0.1f, 1f));

    /// <summary>The closed chest hops and squashes, as if something inside wanted out.</summary>
    static AnimationClip IdleShake()
    {
        // Width and height move against each other: at 0.1 s the chest is 0.92 wide and 1.1 tall,
        // at 0.22 s 1.08 wide and 0.92 tall. Both end at 1, the scale they start from.
        var x = AnimationCurve.Through((0f, 1f), (0.1f, 0.92f), (0.22f, 1.08f), (0.34f, 0.96f), (0.5f, 1f));
        var y = AnimationCurve.Through((0f, 1f), (0.1f, 1.1f), (0.22f, 0.92f), (0.34f, 1.04f), (0.5f, 1f));
        return new AnimationClip(PrizeBoxCell.ANIM_PRIZECHESTCELL_IDLESHAKE).Track("Chest", AnimatedProperty.Scale, x, y, AnimationCurve.Constant(0f, 0.5f, 1f));
    }

    /// <summary>The lid flips open, the lock drops away and the prize pops up over the chest.</summary>
    static AnimationClip Open(string state, string reveal, float length)
    {
        // The prize waits at 0.2 until it is switched on at 0.15 s, then swells to 1.25 and
        // settles at 1. For a length of 0.6 the peak falls at 0.33 s, for 0.9 at 0.495 s. The
        // length must stay above about 0.28 s, or the peak's key would come before the one at
        // 0.15.
        var pop = AnimationCurve.Through((0f, 0.2f), (0.15f, 0.2f), (length * 0.55f, 1.25f), (length, 1f));
        return new AnimationClip(state)
            .Track("Chest/Lid", AnimatedProperty.Active, AnimationCurve.Constant(0f, length, 0f))
            .Track("Chest/Lock", AnimatedProperty.Active, AnimationCurve.Constant(0f, length, 0f))
            .Track("Chest/OpenLid", AnimatedProperty.Active, AnimationCurve.Constant(0f, length, 1f))
            .Track(reveal, AnimatedProperty.Active, AnimationCurve.Steps((0f, 0f), (0.15f, 1f)))
            .Track(reveal, AnimatedProperty.Scale, pop, pop, AnimationCurve.Constant(0f, length, 1f));
    }
}
