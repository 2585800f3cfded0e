/*
 * Builds the reward row under one root and returns the VideoEarningsButtons component that drives
 * it. Build adds that component first, because the press handlers given to Button are its own
 * methods. Button then makes each pill and packs it, its label and its object into the
 * ButtonConfig that Build stores.
 */
using Vorlic.Engine.UI;

namespace Vorlic.Content.Gameplay;

/// <summary>The row of reward buttons: Collect below, and the Double or Triple video offer above it.</summary>
public static class RewardButtons
{
    public static VideoEarningsButtons Build(Transform parent, Vector2 at)
    {
        var row = UiBuild.Element("RewardButtons", parent);
        var rect = row.GetComponent<RectTransform>()!;
        rect.AnchoredPosition = at;
        rect.SizeDelta = new Vector2(800f, 420f);
        var buttons = row.AddComponent<VideoEarningsButtons>();
        // Double and Triple share the spot (0, 110), so only one of them can be shown at a time
        // without overlap.
        buttons.m_doubleButton = Button(row.Transform, "Double", UiPalette.Video, new Vector2(0f, 110f), buttons.OnDoublePressed);
        buttons.m_tripleButton = Button(row.Transform, "Triple", UiPalette.Video, new Vector2(0f, 110f), buttons.OnTriplePressed);
        buttons.m_collectButton = Button(row.Transform, "Collect", UiPalette.Go, new Vector2(0f, -90f), buttons.OnCollectPressed);
        foreach (var config in new[] { buttons.m_doubleButton, buttons.m_tripleButton, buttons.m_collectButton })
            config.m_visual!.SetActive(false);
        // All three pills are inactive here, so nothing shows until a config's m_visual is
        // activated.
        return buttons;
    }

    static VideoEarningsButtons.ButtonConfig Button(Transform parent, string name, Colour colour, Vector2 at, Action pressed)
    {
        var button = UiBuild.PillButton(parent, "", colour, new Vector2(620f, 170f), name);
        button.Owner.GetComponent<RectTransform>()!.AnchoredPosition = at;
        // The label starts empty, and the video badge depends on the colour alone: another colour
        // for Double or Triple would drop it.
        button.OnClick.AddListener(pressed);
        if (colour == UiPalette.Video)
            PopupLook.VideoBadge(button);
        return new VideoEarningsButtons.ButtonConfig
        {
            m_button = button,
            m_text = button.Owner.GetComponentInChildren<Text>(true),
            m_visual = button.Owner,
        };
    }
}
