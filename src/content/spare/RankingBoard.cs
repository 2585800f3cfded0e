/*
 * Builds the ranking's three templates from shared pieces. Panel makes the titled background for
 * Board and List, and Row makes the line that they and Cell have in common, with its RankingCell
 * already wired and coloured. Board places a fixed set of rows by hand and gives them to
 * RealTimeRankingWidget, whereas List hands RankingWidget a row template and a layout group, and
 * holds no rows itself. The names and points set here are sample text.
 */
using Vorlic.Engine.UI;
using ZVCore.UI;
using ZVGameplay;

namespace Vorlic.Content.Spare;

/// <summary>
/// The ranking's pieces: a row with a round position badge in gold, silver or bronze for the podium, the name and
/// the points, the local player's row in green; a board of three live rows with the local player's row below them;
/// and a full list with a row per participant.
/// </summary>
public static class RankingBoard
{
    public const string CELL = "Prefabs/UI/RankingCell";
    public const string BOARD = "Prefabs/UI/RankingBoard";
    public const string LIST = "Prefabs/UI/RankingList";

    /// <summary>
    /// Sizes the widget's array and drives the loop, but the gap and the local row have fixed
    /// places: a fourth row would land at -290, on top of both.
    /// </summary>
    const int FIXED_ROWS = 3;
    static readonly Vector2 s_rowSize = new(860f, 140f);

    /// <summary>
    /// With no parent, Row makes a detached root, which a template of its own needs.
    /// </summary>
    public static Template Cell() => new(Row(null, "RankingCell"));

    /// <summary>Three rows that follow the live ranking, a gap, and the local player's row when outside them.</summary>
    public static Template Board()
    {
        var root = Panel("RankingBoard", new Vector2(940f, 900f));
        var widget = root.Owner.AddComponent<RealTimeRankingWidget>();
        widget.m_elements = new RankingCell[FIXED_ROWS];
        // Gives centres of 190, 30 and -130; rows 140 high at a step of 160 leave 20 between them.
        for (var i = 0; i < FIXED_ROWS; i++)
            widget.m_elements[i] = Placed(Row(root.Transform, $"Row{i + 1}"), 190f - i * 160f);
        var dots = UiBuild.Label(root.Transform, "...", 72f, UiPalette.Ink.Lighter(0.4f), name: "Gap");
        dots.OutlineWidth = 0f;
        dots.RectTransform.AnchoredPosition = new Vector2(0f, -220f);
        dots.RectTransform.SizeDelta = new Vector2(300f, 80f);
        // Spans -400 to -260, just under the gap label's box, which ends at -260, and inside the
        // panel's lower edge at -450.
        widget.m_extraElement = Placed(Row(root.Transform, "LocalRow"), -330f);
        return new Template(root.Owner);
    }

    /// <summary>Every participant in ranking order, one row each, stacked as the list starts.</summary>
    public static Template List()
    {
        var root = Panel("RankingList", new Vector2(940f, 1300f));
        var rows = UiBuild.Element("Rows", root.Transform);
        var rect = rows.GetComponent<RectTransform>()!;
        rect.AnchoredPosition = new Vector2(0f, -80f);
        // Centred at -80, this area runs from 470 down to -630, below the title, whose box ends at
        // 495. Seven rows of 140 with six gaps of 20 fill its 1100 exactly.
        rect.SizeDelta = new Vector2(s_rowSize.X, 1100f);
        var layout = rows.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 20f;
        var widget = root.Owner.AddComponent<RankingWidget>();
        widget.m_cellModel = Cell();
        widget.m_layout = layout;
        return new Template(root.Owner);
    }

    /// <summary>
    /// Makes a detached root with its own layer and RectTransform, and returns the background image
    /// so that callers can reach both the transform and the owner.
    /// </summary>
    static Image Panel(string name, Vector2 size)
    {
        var root = SceneObject.CreateDetached(name);
        root.Layer = Layers.UI;
        root.AddComponent<RectTransform>().SizeDelta = size;
        var panel = root.AddComponent<Image>();
        panel.Sprite = UiSprites.RoundedRect(48);
        panel.Type = ImageType.Sliced;
        panel.Colour = UiPalette.Panel;
        // Falls back to RANKING when there is no localisation service or it returns null; the text
        // is fixed at build time.
        var title = UiBuild.Label(root.Transform, ZVCore.Umbrella.Localisation?.GetLocalisedString("Ranking.Title") ?? "RANKING", 96f, UiPalette.Coin, name: "Title");
        title.ShrinkToFit = true;
        // Anchored to the top edge, so the title sits 90 below it on the 900 high board and the
        // 1300 high list alike.
        title.RectTransform.AnchorMin = title.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
        title.RectTransform.AnchoredPosition = new Vector2(0f, -90f);
        title.RectTransform.SizeDelta = new Vector2(800f, 130f);
        return panel;
    }

    /// <summary>
    /// Moves a row to a height and returns its RankingCell; the row must come from Row, which adds
    /// that component.
    /// </summary>
    static RankingCell Placed(SceneObject row, float y)
    {
        row.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, y);
        return row.GetComponent<RankingCell>()!;
    }

    static SceneObject Row(Transform? parent, string name)
    {
        SceneObject root;
        // A parentless row has to set up its own layer and RectTransform; under a parent,
        // UiBuild.Element supplies the RectTransform that the code below needs.
        if (parent == null)
        {
            root = SceneObject.CreateDetached(name);
            root.Layer = Layers.UI;
            root.AddComponent<RectTransform>();
        }
        else
        {
            root = UiBuild.Element(name, parent);
        }

        root.GetComponent<RectTransform>()!.SizeDelta = s_rowSize;
        var background = root.AddComponent<Image>();
        background.Sprite = UiSprites.RoundedRect(40);
        background.Type = ImageType.Sliced;
        var badge = UiBuild.Element("Badge", root.Transform).AddComponent<Image>();
        badge.Sprite = UiSprites.Circle(64);
        badge.RectTransform.AnchoredPosition = new Vector2(-350f, 0f);
        badge.RectTransform.SizeDelta = new Vector2(110f, 110f);
        var position = UiBuild.Label(badge.Transform, "1", 60f, name: "Position");
        position.RectTransform.Stretch();
        var player = UiBuild.Label(root.Transform, "Name", 60f, alignment: TextAnchor.MiddleLeft, name: "Name");
        player.ShrinkToFit = true;
        player.OutlineWidth = 0f;
        // Badge, name and points share the 860 width without touching: -405 to -295, -240 to 200,
        // and 210 to 410. Long names and points shrink to stay in their boxes.
        player.RectTransform.AnchoredPosition = new Vector2(-20f, 0f);
        player.RectTransform.SizeDelta = new Vector2(440f, 100f);
        var points = UiBuild.Label(root.Transform, "0pts", 56f, UiPalette.Coin, TextAnchor.MiddleRight, "Points");
        points.ShrinkToFit = true;
        points.RectTransform.AnchoredPosition = new Vector2(310f, 0f);
        points.RectTransform.SizeDelta = new Vector2(200f, 100f);

        // The cell gets references to the row's parts and the colours to choose from, so a change
        // of palette for the rows belongs here.
        var cell = root.AddComponent<RankingCell>();
        cell.m_background = background;
        cell.m_icon = badge;
        cell.m_nameText = player;
        cell.m_pointsText = points;
        cell.m_positionText = position;
        cell.m_colorLocalPlayerDifferent = true;
        cell.m_otherBackgroundColor = UiPalette.Ink;
        cell.m_playeBackgroundrColor = UiPalette.Go.Darker(0.25f);
        cell.m_otherTextColor = UiPalette.Panel;
        cell.m_playerTextColor = Colour.White;
        cell.m_firstColor = UiPalette.Coin;
        cell.m_secondColor = Colour.Hex("#C9D3E0");
        cell.m_thirdColor = Colour.Hex("#B9773E");
        cell.m_normalColor = Colour.Hex("#51487A");
        // Starts the row in the colour used for other players, so it has a sensible look before
        // the cell is given any data.
        background.Colour = cell.m_otherBackgroundColor;
        return root;
    }
}
