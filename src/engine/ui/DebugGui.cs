using Vorlic.Engine.Input;

namespace Vorlic.Engine.UI;

/// <summary>
/// Immediate-mode boxes, labels and buttons in view pixels from the bottom left, drawn above every canvas for the
/// frame in which they are called. Diagnostics use it, such as the assert dialog, which must work whatever state
/// the game's own UI is in.
/// </summary>
public static class DebugGui
{
    enum Kind
    {
        Box,
        Label,
        Button,
    }

    readonly record struct Command(Kind Kind, Rect Rect, string Text, float FontSize, Colour Background, Colour Content, bool Hot);

    static readonly List<Command> s_commands = new();
    static readonly TextLayout s_layout = new();
    static Rect? s_pressed;

    /// <summary>The fill of boxes and buttons.</summary>
    public static Colour BackgroundColour { get; set; } = Colour.Grey;

    /// <summary>The colour of text.</summary>
    public static Colour ContentColour { get; set; } = Colour.White;

    /// <summary>A filled box with its title along the top.</summary>
    public static void Box(Rect rect, string title = "", float fontSize = 24f) =>
        s_commands.Add(new Command(Kind.Box, rect, title, fontSize, BackgroundColour, ContentColour, false));

    /// <summary>Text wrapped and centred in the rectangle.</summary>
    public static void Label(Rect rect, string text, float fontSize = 24f) =>
        s_commands.Add(new Command(Kind.Label, rect, text, fontSize, BackgroundColour, ContentColour, false));

    /// <summary>A button; true in the frame the pointer is released on it after being pressed on it.</summary>
    public static bool Button(Rect rect, string text, float fontSize = 24f)
    {
        var over = rect.Contains(Pointer.Position);
        if (Pointer.Down && over)
            s_pressed = rect;
        var clicked = Pointer.Up && over && s_pressed == rect;
        if (clicked)
            s_pressed = null;
        s_commands.Add(new Command(Kind.Button, rect, text, fontSize, BackgroundColour, ContentColour, over));
        return clicked;
    }

    /// <summary>Appends this frame's commands to the draw list, above everything drawn before.</summary>
    internal static void Flush(UiDrawList list)
    {
        if (s_commands.Count == 0)
            return;
        var font = Fonts.Default;
        list.SetTarget(Matrix4x4.Identity, UiSpace.Screen, null, null);
        foreach (var c in s_commands)
        {
            switch (c.Kind)
            {
                case Kind.Box:
                    list.AddRect(null, c.Rect, Rect.Unit, c.Background.WithAlpha(0.92f), UiShading.Plain);
                    DrawText(list, font, new Rect(c.Rect.X, c.Rect.YMax - c.FontSize * 1.6f, c.Rect.Width, c.FontSize * 1.4f), c.Text, c.FontSize, TextAnchor.MiddleCenter, c.Content);
                    break;
                case Kind.Label:
                    DrawText(list, font, c.Rect, c.Text, c.FontSize, TextAnchor.MiddleCenter, c.Content);
                    break;
                default:
                    var fill = c.Hot ? c.Background.Lighter(0.25f) : c.Background.Darker(0.15f);
                    list.AddRect(null, Inset(c.Rect, 4f), Rect.Unit, fill.WithAlpha(1f), UiShading.Plain);
                    DrawText(list, font, c.Rect, c.Text, c.FontSize, TextAnchor.MiddleCenter, c.Content);
                    break;
            }
        }
    }

    /// <summary>
    /// Ends the frame: its commands go, and a press ends with the release, once every button of the frame has seen it.
    /// </summary>
    internal static void EndFrame()
    {
        s_commands.Clear();
        if (!Pointer.Held)
            s_pressed = null;
    }

    /// <summary>Forgets this frame's commands and any press; a new boot starts clean.</summary>
    public static void Reset()
    {
        s_commands.Clear();
        s_pressed = null;
    }

    static void DrawText(UiDrawList list, Font font, Rect rect, string text, float size, TextAnchor alignment, Colour colour)
    {
        s_layout.Build(text, font, size, false, true, rect.Width, 1f);
        GlyphWriter.Write(list, s_layout, font, rect, alignment, colour, 0f, Colour.Black, 0f);
    }

    static Rect Inset(Rect r, float by) => new(r.X + by, r.Y + by, MathF.Max(0f, r.Width - 2 * by), MathF.Max(0f, r.Height - 2 * by));
}
