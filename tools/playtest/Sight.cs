namespace Vorlic.Playtest;

/// <summary>
/// What the player sees of the game's screens. Every screen is made by the screen manager and kept on its stack
/// while it lives, the one in front shown and those behind it hidden, so the stack is read instead of searching the
/// whole scene several times a second.
/// </summary>
public static class Sight
{
    /// <summary>The screen of that kind that is shown now, or null.</summary>
    public static T? Shown<T>() where T : ZVUserInterface.Screen
    {
        // Before the manager is up there is nothing on its stack; a search finds what a scene has placed itself.
        if (!ZVUserInterface.ScreenManager.Exist)
            return Component.FindFirst<T>();
        foreach (var screen in ZVUserInterface.ScreenManager.Instance.GetScreenStack())
        {
            if (screen is T shown && shown.IsAlive && shown.Owner.ActiveInHierarchy)
                return shown;
        }

        return null;
    }

    /// <summary>The names of the screens shown now, from the front of the stack.</summary>
    public static string ShownNames()
    {
        if (!ZVUserInterface.ScreenManager.Exist)
            return string.Join(",", Component.FindAll<ZVUserInterface.Screen>().Where(s => s.IsAlive).Select(s => s.Name));
        return string.Join(",", ZVUserInterface.ScreenManager.Instance.GetScreenStack().Where(s => s.IsAlive && s.Owner.ActiveInHierarchy).Select(s => s.Name));
    }

    /// <summary>
    /// True when the fade's black covers the whole view, as it does while a change of level builds behind it: such a
    /// frame shows the player nothing but black, whatever it costs.
    /// </summary>
    public static bool AllBlack()
    {
        if (!BlackFadeTransition.Exist)
            return false;
        var fade = BlackFadeTransition.Instance;
        if (!ReferenceEquals(fade, s_fade))
        {
            s_fade = fade;
            s_cover = fade.Owner.GetComponent<Vorlic.Engine.UI.Image>();
        }

        return s_cover is { IsAlive: true } cover && cover.Owner.ActiveInHierarchy && cover.Colour.A >= OPAQUE;
    }

    const float OPAQUE = 0.999f;
    static BlackFadeTransition? s_fade;
    static Vorlic.Engine.UI.Image? s_cover;
}
