using Vorlic.Content.Look;
using Vorlic.Engine.Animation;
using Vorlic.Engine.Graphics;
using Vorlic.Engine.UI;
using ZVCore.UI;

namespace Vorlic.Content.Forge;

/// <summary>
/// The game's own screens, laid out for 1080x1920: the start screen, and the game screen with its top bar of station
/// pips, the metal and mould bars, the Next button, the hints with a moving hand, the search overlay and the ratings.
/// </summary>
public static class ForgeScreens
{
    static readonly Vector2 Top = new(0.5f, 1f);
    static readonly Vector2 Bottom = new(0.5f, 0f);
    static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>A hook for the duel's own parts of the game screen (its HUD, the power display), run as it is built.</summary>
    public static readonly List<Action<SceneObject, global::GameScreen>> GameScreenParts = new();

    /// <summary>A hook for other areas' parts of the start screen (the store's no-ads corner), run as it is built.</summary>
    public static readonly List<Action<SceneObject>> StartScreenParts = new();

    /// <summary>A detached UI root, the start of a template.</summary>
    static SceneObject Detached(string name)
    {
        var root = SceneObject.CreateDetached(name);
        root.Layer = Layers.UI;
        root.AddComponent<RectTransform>();
        return root;
    }

    static SceneObject Root(string name)
    {
        var root = Detached(name);
        root.GetComponent<RectTransform>()!.Stretch();
        return root;
    }

    /// <summary>A label that reads its key from the language service whenever it is made.</summary>
    static Text Localised(Text text, string key)
    {
        text.Value = ZVCore.Umbrella.Localisation?.GetLocalisedString(key) ?? key;
        text.Owner.GetOrAddComponent<UITextLookup>().m_stringKey = key;
        return text;
    }

    public static Template StartScreen()
    {
        var root = Root("StartScreen");
        var screen = root.AddComponent<StartScreen>();
        var title = UiBuild.Label(root.Transform, "VORLIC", 170f, Palette.Coin).Place(Top, new Vector2(0, -240), new Vector2(900, 220));
        title.Owner.Name = "Title";
        var level = UiBuild.Label(root.Transform, "LEVEL 1", 84f).Place(Top, new Vector2(0, -470), new Vector2(800, 120));
        root.AddComponent<LevelText>().m_levelText = level;
        screen.m_lvlText = level;
        var play = UiBuild.PillButton(root.Transform, "FORGE!", Palette.Go, new Vector2(620, 210), "PlayButton").Place(Bottom, new Vector2(0, 260), new Vector2(620, 210));
        play.OnClick.AddListener(screen.StartGame);
        play.Owner.AddComponent<HintMotion>().m_gesture = global::GameScreen.FTUETypes.NONE;
        var ambient = UiBuild.Element("AmbientAd", root.Transform);
        ambient.GetComponent<RectTransform>()!.Place(Anchors.BottomRight, new Vector2(-170, 580), new Vector2(300, 400));
        ambient.AddComponent<ZVGameplay.TryShowAmbientAd>();
        foreach (var part in StartScreenParts)
            part(root);

        // The settings in the top left corner and the coins in the top right; the space beneath the settings and
        // along the sides is kept free for the store's and the cross-promotion's buttons.
        var settings = Resources.LoadTemplate(Vorlic.Content.Core.SettingsPopup.SETTINGS_BUTTON)?.Instantiate(root.Transform);
        if (settings?.GetComponent<RectTransform>() is { } gear)
        {
            gear.AnchorMin = new Vector2(0f, 1f);
            gear.AnchorMax = new Vector2(0f, 1f);
            gear.AnchoredPosition = new Vector2(110f, -110f);
        }

        CoinCounter(root.Transform);

        // Last, over everything: the cover that hides the level being built as the screen opens.
        var cover = UiBuild.Element("OpeningCover", root.Transform).AddComponent<Image>();
        cover.Colour = Palette.WallDark.Darker(0.5f);
        cover.RaycastTarget = false;
        cover.RectTransform.Stretch();
        root.AddComponent<OpeningFade>().m_cover = cover;
        return new Template(root);
    }

    /// <summary>The coin counter in the top right corner, counting as the bank changes.</summary>
    public static void CoinCounter(Transform parent)
    {
        var purse = UiBuild.Panel(parent, new Vector2(250f, 110f), Palette.Ink.WithAlpha(0.75f), "Coins");
        var rect = purse.RectTransform;
        rect.AnchorMin = Vector2.One;
        rect.AnchorMax = Vector2.One;
        rect.AnchoredPosition = new Vector2(-150f, -80f);
        // The number in the middle of the room beside the coin, so that a small sum does not stand apart from it.
        var amount = CoinAndAmount(purse.Transform, -75f, 76f, new Rect(35f, 0f, 150f, 90f), 64f, "Amount");
        amount.Alignment = TextAnchor.MiddleCenter;
        var widget = purse.Owner.AddComponent<ZVGameplay.CoinWidget>();
        widget.m_currentMoney = amount;
        widget.m_localised = true;
    }

    /// <summary>A coin and a number beside it, the number shrinking to fit its box (x, y, width, height).</summary>
    public static Text CoinAndAmount(Transform parent, float coinX, float coinSize, Rect amountBox, float fontSize, string name)
    {
        var coin = UiBuild.Element("Coin", parent).AddComponent<Image>();
        coin.Sprite = CoinIcon.Sprite();
        coin.RaycastTarget = false;
        coin.RectTransform.AnchoredPosition = new Vector2(coinX, 0f);
        coin.RectTransform.SizeDelta = new Vector2(coinSize, coinSize);
        var amount = UiBuild.Label(parent, "0", fontSize, name: name);
        amount.ShrinkToFit = true;
        amount.RectTransform.AnchoredPosition = new Vector2(amountBox.X, amountBox.Y);
        amount.RectTransform.SizeDelta = new Vector2(amountBox.Width, amountBox.Height);
        return amount;
    }

    /// <summary>
    /// The end of a run: a dimmed room behind a panel with the defeat title, the level reached and a button that
    /// leads back to the start screen.
    /// </summary>
    public static Template GameOverScreen()
    {
        var root = Root("GameOverScreen");
        var screen = root.AddComponent<GameOverScreen>();
        UiBuild.Dim(root.Transform);
        var panel = UiBuild.Panel(root.Transform, new Vector2(900f, 900f), name: "Panel");
        var title = Localised(UiBuild.Label(panel.Transform, "", 130f, Palette.Rival, name: "Title"), "GameOverScreen.Title");
        title.ShrinkToFit = true;
        title.Place(Centre, new Vector2(0f, 300f), new Vector2(820f, 180f));
        var badge = UiBuild.Panel(panel.Transform, new Vector2(520f, 150f), Palette.Ink, "LevelBadge");
        badge.RectTransform.AnchoredPosition = new Vector2(0f, 50f);
        var level = UiBuild.Label(badge.Transform, "LEVEL 1", 80f, Palette.Coin, name: "Level");
        level.ShrinkToFit = true;
        level.RectTransform.Stretch();
        root.AddComponent<LevelText>().m_levelText = level;
        var again = UiBuild.PillButton(panel.Transform, "", Palette.Go, new Vector2(600f, 190f), "ResetButton");
        Localised(again.Owner.GetComponentInChildren<Text>()!, "GameOverScreen.Restart");
        again.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, -250f);
        again.OnClick.AddListener(screen.ResetGame);
        return new Template(root);
    }

    /// <summary>
    /// A map of levels: a title, the level the player is on, and a winding path of numbered wooden medallions.
    /// </summary>
    public static Template LevelSelectScreen()
    {
        var root = Root("LevelSelectScreen");
        root.AddComponent<LevelSelectScreen>();
        UiBuild.Dim(root.Transform);
        var title = Localised(UiBuild.Label(root.Transform, "", 130f, Palette.Coin, name: "Title"), "LevelSelectScreen.Title");
        title.ShrinkToFit = true;
        title.Place(Top, new Vector2(0f, -220f), new Vector2(900f, 180f));
        var level = UiBuild.Label(root.Transform, "LEVEL 1", 84f).Place(Top, new Vector2(0, -400), new Vector2(800, 120));
        level.Owner.Name = "Level";
        root.AddComponent<LevelText>().m_levelText = level;
        var map = UiBuild.Panel(root.Transform, new Vector2(900f, 1180f), Palette.WallLight, "Map");
        map.RectTransform.AnchoredPosition = new Vector2(0f, -200f);
        const int COLUMNS = 3, ROWS = 4;
        static Vector2 Spot(int column, int row) => new((column - 1) * 270f, -420f + row * 280f);

        // The path first, under the medallions: along each row, then up at alternate ends.
        for (var row = 0; row < ROWS; row++)
        {
            var along = UiBuild.Panel(map.Transform, new Vector2(2 * 270f, 44f), Palette.WallDark, $"Path{row}", shadow: false);
            along.RectTransform.AnchoredPosition = Spot(1, row);
            along.RaycastTarget = false;
            if (row == ROWS - 1)
                continue;
            var up = UiBuild.Panel(map.Transform, new Vector2(44f, 280f), Palette.WallDark, $"Climb{row}", shadow: false);
            up.RectTransform.AnchoredPosition = (Spot(row % 2 == 0 ? COLUMNS - 1 : 0, row) + Spot(row % 2 == 0 ? COLUMNS - 1 : 0, row + 1)) / 2f;
            up.RaycastTarget = false;
        }

        for (var row = 0; row < ROWS; row++)
        {
            for (var column = 0; column < COLUMNS; column++)
            {
                // The path winds: left to right on one row, right to left on the next, from the bottom up.
                var index = row * COLUMNS + (row % 2 == 0 ? column : COLUMNS - 1 - column);
                var rim = UiBuild.Panel(map.Transform, new Vector2(226f, 226f), Palette.WoodDark, $"Level{index + 1}Rim");
                rim.Sprite = UiSprites.Circle(96);
                rim.RectTransform.AnchoredPosition = Spot(column, row);
                var medal = UiBuild.Panel(rim.Transform, new Vector2(190f, 190f), Palette.WoodLight, $"Level{index + 1}", shadow: false);
                medal.Sprite = UiSprites.Circle(96);
                var number = UiBuild.Label(medal.Transform, (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 96f, name: "Number");
                number.RectTransform.Stretch();
            }
        }

        return new Template(root);
    }

    public static Template GameScreen(Texture hand)
    {
        var root = Root("GameScreen");
        var screen = root.AddComponent<global::GameScreen>();

        // The play area behind the HUD: every station's touch comes through here.
        var touch = UiBuild.Element("TouchArea", root.Transform).AddComponent<Image>();
        touch.Colour = Colour.Clear;
        touch.RectTransform.Stretch();
        touch.Owner.AddComponent<ZVGameplay.TouchArea>().m_workInScreenTransition = true;

        // Left of centre, so that all eight pips fit beside the coin counter in the corner.
        // The pips carry their own dark backs, so a short round shows no long empty bar.
        var bar = UiBuild.Panel(root.Transform, new Vector2(770, 120), Colour.Clear, "TopBar", shadow: false).Place(Top, new Vector2(-140, -80), new Vector2(770, 120));
        bar.RaycastTarget = false;
        var pips = UiBuild.Element("Pips", bar.Transform);
        pips.GetComponent<RectTransform>()!.Stretch();
        var layout = pips.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 4f;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        var top = bar.Owner.AddComponent<TopBar>();
        top.m_pipParent = pips.Transform;
        top.m_pipPrefab = Pip();

        var toolbar = UiBuild.Element("Toolbar", root.Transform);
        toolbar.GetComponent<RectTransform>()!.Stretch();
        screen.m_toolbarDisplayGroup = toolbar;
        screen.m_metalSelection = MetalBar(toolbar.Transform, hand);
        screen.m_mouldSelection = MouldBar(toolbar.Transform, hand);

        var next = UiBuild.PillButton(root.Transform, "NEXT", Palette.Go, new Vector2(560, 190), "NextButton").Place(Bottom, new Vector2(0, 90), new Vector2(560, 190));
        Localised(next.Owner.Transform.Find("Face/Label")!.Owner.GetComponent<Text>()!, "GameScreen.Next");
        next.OnClick.AddListener(screen.OnGenericNextPressed);
        screen.m_nextButton = next.Owner;
        screen.m_mouldSelection.m_nextBtn = next.Owner;

        screen.m_infinityFTUE = Hint(root.Transform, "InfinityHint", hand, global::GameScreen.FTUETypes.INFINITY);
        screen.m_upDownCursorFTUE = Hint(root.Transform, "UpDownHint", hand, global::GameScreen.FTUETypes.UP_DOWN);
        screen.m_tapFTUE = Hint(root.Transform, "TapHint", hand, global::GameScreen.FTUETypes.TAP);
        screen.m_leftRightFTUE = Hint(root.Transform, "LeftRightHint", hand, global::GameScreen.FTUETypes.LEFT_RIGHT);

        var finding = UiBuild.Element("Finding", root.Transform);
        finding.GetComponent<RectTransform>()!.Stretch();
        UiBuild.Dim(finding.Transform);
        // Above the smiths' heads, so that the player's own smith is seen waiting while the rival is sought.
        var panel = UiBuild.Panel(finding.Transform, new Vector2(820, 300)).Place(new Vector2(0.5f, 0.76f), Vector2.Zero, new Vector2(820, 300));
        Localised(UiBuild.Ink(panel.Transform, "FINDING A RIVAL...", 72f).Fill(30f), "GameScreen.Finding");
        finding.SetActive(false);
        screen.m_findingPlayersScreen = finding;

        screen.m_powerFeedback = HandleRating(root.Transform);
        screen.m_genericFeedback = Feedback(root.Transform, "SwingRating");
        foreach (var part in GameScreenParts)
            part(root, screen);
        return new Template(root);
    }

    /// <summary>
    /// A station's pip: its icon on a light disc in a dark ring, which reads over the bright furnace and the dark wall
    /// alike; the current one is larger, in colour and ringed in gold.
    /// </summary>
    static Template Pip()
    {
        const float SIZE = 92f;
        var root = Detached("Pip");
        root.GetComponent<RectTransform>()!.SizeDelta = new Vector2(SIZE, SIZE);
        root.AddComponent<LayoutElement>().PreferredWidth = SIZE;
        Disc(root.Transform, "Back", SIZE, Palette.Ink.WithAlpha(0.85f));
        var ring = Disc(root.Transform, "Selected", SIZE, Palette.Coin);
        Disc(root.Transform, "Disc", SIZE - 14f, Palette.Panel);
        var image = UiBuild.Panel(root.Transform, new Vector2(SIZE - 24f, SIZE - 24f), Palette.Panel, "Icon", shadow: false).Place(Centre, Vector2.Zero, new Vector2(SIZE - 24f, SIZE - 24f));
        var pip = root.AddComponent<TopBarPip>();
        pip.m_selectedHighlight = ring.Owner;
        pip.m_pipImage = image;
        return new Template(root);
    }

    static Image Disc(Transform parent, string name, float size, Colour colour)
    {
        var disc = UiBuild.Panel(parent, new Vector2(size, size), colour, name, shadow: false).Place(Centre, Vector2.Zero, new Vector2(size, size));
        disc.Sprite = UiSprites.Circle(64);
        disc.Type = ImageType.Simple;
        disc.RaycastTarget = false;
        return disc;
    }

    static GenericFeedback Feedback(Transform parent, string name)
    {
        var obj = UiBuild.Element(name, parent);
        obj.GetComponent<RectTransform>()!.Stretch();
        var feedback = obj.AddComponent<GenericFeedback>();
        feedback.m_perfectText = Rating(obj.Transform, "PERFECT!", Palette.Coin, "GameScreen.Perfect");
        feedback.m_greatText = Rating(obj.Transform, "GREAT!", Palette.Go, "GameScreen.Great");
        feedback.m_badText = Rating(obj.Transform, "TRY AGAIN", Palette.Rival, "GameScreen.Bad");
        return feedback;
    }

    static SceneObject Rating(Transform parent, string text, Colour colour, string key, float height = 0.62f)
    {
        var label = Localised(UiBuild.Label(parent, text, 150f, colour), key).Place(new Vector2(0.5f, height), Vector2.Zero, new Vector2(1000, 220));
        label.Owner.SetActive(false);
        return label.Owner;
    }

    /// <summary>
    /// The lathe's rating: the word of the level, and under it the power the carving brought, springing in together
    /// and shrinking away after a moment to the handle's view.
    /// </summary>
    static PowerFeedback HandleRating(Transform parent)
    {
        var obj = UiBuild.Element("HandleRating", parent);
        obj.GetComponent<RectTransform>()!.Stretch();
        var body = UiBuild.Element("Body", obj.Transform);
        body.GetComponent<RectTransform>()!.Stretch();
        var feedback = obj.AddComponent<PowerFeedback>();
        feedback.m_perfectText = Rating(body.Transform, "PERFECT!", Palette.Coin, "GameScreen.Perfect", 0.66f);
        feedback.m_goodText = Rating(body.Transform, "GOOD", Palette.Go, "GameScreen.Good", 0.66f);
        feedback.m_okText = Rating(body.Transform, "OK", Palette.Panel, "GameScreen.Okay", 0.66f);
        feedback.m_badText = Rating(body.Transform, "BAD", Palette.Rival, "GameScreen.HandleBad", 0.66f);
        var power = UiBuild.Label(body.Transform, "+0", 120f, Palette.Coin, name: "Power").Place(new Vector2(0.5f, 0.66f), new Vector2(0f, -190f), new Vector2(600, 170));
        power.ShrinkToFit = true;
        feedback.m_power = power;

        var pop = AnimationCurve.Through((0f, 0.4f), (0.18f, 1.12f), (0.3f, 1f), (1.5f, 1f), (1.8f, 0f));
        var shown = new AnimationClip(PowerFeedback.ANIM_HANDLEFEEDBACK_IN).Track("Body", AnimatedProperty.Scale, pop, pop, AnimationCurve.Constant(0f, 1.8f, 1f));
        obj.AddComponent<Animator>().Controller = AnimatorController.OfClips(shown);
        obj.AddComponent<UIAnimator>().AddState(shown.Name);
        obj.SetActive(false);
        return feedback;
    }

    static SceneObject Hint(Transform parent, string name, Texture hand, global::GameScreen.FTUETypes gesture)
    {
        var image = UiBuild.Element(name, parent).AddComponent<Image>();
        image.Sprite = Sprite.Whole(hand);
        image.RaycastTarget = false;
        image.Place(new Vector2(0.5f, 0.42f), Vector2.Zero, new Vector2(220, 220));
        var motion = image.Owner.AddComponent<HintMotion>();
        motion.m_gesture = gesture;
        motion.m_size = gesture == global::GameScreen.FTUETypes.TAP ? 0f : 190f;
        image.Owner.SetActive(false);
        return image.Owner;
    }

    static (ScrollRect Scroll, RectTransform Content) Strip(Transform parent, string name)
    {
        var panel = UiBuild.Panel(parent, new Vector2(1040, 330), Palette.Ink.WithAlpha(0.6f), name).Place(Bottom, new Vector2(0, 300), new Vector2(1040, 330));
        var viewport = UiBuild.Element("Viewport", panel.Transform);
        viewport.GetComponent<RectTransform>()!.Stretch();
        viewport.AddComponent<RectMask>();
        var content = UiBuild.Element("Content", viewport.Transform).GetComponent<RectTransform>()!;
        content.AnchorMin = new Vector2(0, 0);
        content.AnchorMax = new Vector2(0, 1);
        content.Pivot = new Vector2(0, 0.5f);
        content.SizeDelta = new Vector2(1600, 0);
        var row = content.Owner.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 24f;
        row.Padding = new Padding(28, 28, 28, 28);
        row.ChildAlignment = TextAnchor.MiddleLeft;
        content.Owner.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        var scroll = panel.Owner.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Viewport = viewport.GetComponent<RectTransform>();
        scroll.Vertical = false;
        return (scroll, content);
    }

    static MetalSelection MetalBar(Transform parent, Texture hand)
    {
        var (scroll, content) = Strip(parent, "MetalBar");
        var bar = scroll.Owner.AddComponent<MetalSelection>();
        bar.m_scrollRect = scroll;
        bar.m_content = content;
        bar.m_buttonModel = MetalButton(hand);
        scroll.Owner.SetActive(false);
        return bar;
    }

    static MouldSelection MouldBar(Transform parent, Texture hand)
    {
        var (scroll, content) = Strip(parent, "MouldBar");
        var bar = scroll.Owner.AddComponent<MouldSelection>();
        bar.m_scrollRect = scroll;
        bar.m_content = content;
        bar.m_buttonModel = MouldButton(hand);
        scroll.Owner.SetActive(false);
        return bar;
    }

    static Template MetalButton(Texture hand)
    {
        var root = Detached("MetalButton");
        root.GetComponent<RectTransform>()!.SizeDelta = new Vector2(230, 270);
        root.AddComponent<LayoutElement>().PreferredWidth = 230;
        var face = UiBuild.Panel(root.Transform, new Vector2(230, 270), Palette.Panel, "Face").Fill();
        // The name on top, so that neither the hint's hand nor the video pill below ever covers it.
        var icon = UiBuild.Element("Icon", face.Transform).AddComponent<Image>().Place(Centre, new Vector2(0, -22), new Vector2(170, 170));
        icon.RaycastTarget = false;
        var name = UiBuild.Ink(face.Transform, "Copper", 40f).Place(Top, new Vector2(0, -14), new Vector2(210, 56));
        name.ShrinkToFit = true;
        var fade = UiBuild.Panel(face.Transform, new Vector2(230, 270), Palette.Ink.WithAlpha(0.55f), "Fade", shadow: false).Fill();
        fade.RaycastTarget = false;
        var lockBadge = UiBuild.Panel(face.Transform, new Vector2(110, 110), Palette.Ink, "Lock").Place(Centre, new Vector2(0, -22), new Vector2(110, 110));
        UiBuild.Label(lockBadge.Transform, "LOCK", 30f).Fill(8f);
        var video = UiBuild.PillButton(face.Transform, "FREE", Palette.Video, new Vector2(190, 86), "Video").Place(Bottom, new Vector2(0, -30), new Vector2(190, 86));
        var handImage = UiBuild.Element("Hand", root.Transform).AddComponent<Image>().Place(new Vector2(0.75f, 0.15f), Vector2.Zero, new Vector2(140, 140));
        handImage.Sprite = Sprite.Whole(hand);
        handImage.RaycastTarget = false;
        handImage.Owner.AddComponent<HintMotion>().m_size = 0f;
        var button = root.AddComponent<MetalSelectButton>();
        button.m_metalImage = icon;
        button.m_name = name;
        button.m_fade = fade.Owner;
        button.m_lock = lockBadge.Owner;
        button.m_VRUnlock = video.Owner;
        button.m_ftueHand = handImage.Owner;
        video.OnClick.AddListener(button.OnVRUnlockPressed);
        video.Owner.SetActive(false);
        return new Template(root);
    }

    static Template MouldButton(Texture hand)
    {
        var root = Detached("MouldButton");
        root.GetComponent<RectTransform>()!.SizeDelta = new Vector2(230, 270);
        root.AddComponent<LayoutElement>().PreferredWidth = 230;
        var bg = UiBuild.Panel(root.Transform, new Vector2(230, 270), Palette.Panel, "Face").Fill();
        var icon = UiBuild.Element("Icon", bg.Transform).AddComponent<Image>().Place(Top, new Vector2(0, -14), new Vector2(190, 190));
        icon.RaycastTarget = false;
        var power = UiBuild.Panel(bg.Transform, new Vector2(190, 64), Palette.Coin, "Power", shadow: false).Place(Bottom, new Vector2(0, 14), new Vector2(190, 64));
        var powerText = UiBuild.Label(power.Transform, "100", 44f).Fill(4f);
        var lockObj = UiBuild.Panel(bg.Transform, new Vector2(190, 64), Palette.Ink, "Lock", shadow: false).Place(Bottom, new Vector2(0, 14), new Vector2(190, 64));
        var cost = UiBuild.Label(lockObj.Transform, "250", 44f, Palette.Coin).Fill(4f);
        // An affordable card: its price over the icon's foot, and the buy pill under it; the hint hand points at the
        // pill from below, clear of both words.
        var buy = UiBuild.Panel(bg.Transform, new Vector2(190, 64), Palette.Go, "Buy", shadow: false).Place(Bottom, new Vector2(0, 14), new Vector2(190, 64));
        var buyPrice = UiBuild.Panel(buy.Transform, new Vector2(150, 46), Palette.Ink.WithAlpha(0.85f), "Price", shadow: false).Place(Top, new Vector2(0, 50), new Vector2(150, 46));
        var buyCost = UiBuild.Label(buyPrice.Transform, "250", 36f, Palette.Coin).Fill(3f);
        Localised(UiBuild.Label(buy.Transform, "BUY", 44f).Fill(4f), "GameScreen.Buy");
        var handImage = UiBuild.Element("Hand", root.Transform).AddComponent<Image>().Place(new Vector2(1f, 0f), new Vector2(34, -56), new Vector2(110, 110));
        handImage.Sprite = Sprite.Whole(hand);
        handImage.RaycastTarget = false;
        var button = root.AddComponent<Button>();
        button.TargetGraphic = bg;
        var mould = root.AddComponent<MouldSelectButton>();
        mould.m_bgImage = bg;
        mould.m_icon = icon;
        mould.m_text = powerText;
        mould.m_powerContainer = power.Owner;
        mould.m_lockObj = lockObj.Owner;
        mould.m_unlockCostText = cost;
        mould.m_buyObject = buy.Owner;
        mould.m_buyCostText = buyCost;
        mould.m_ftueHand = handImage.Owner;
        button.OnClick.AddListener(mould.Pressed);
        return new Template(root);
    }
}
