using System.Text;

namespace Vorlic.Playtest;

/// <summary>
/// Chooses the pictures of a window run: the first time a station, screen, popup, ad card or house ad has been up for a
/// moment, one picture named after it, and each station twice more at work; an ad card again as it ends; and the first
/// fade between places while it holds full black.
/// </summary>
public sealed class Shots
{
    const float SETTLE_SECONDS = 0.8f;

    /// <summary>A station's picture waits for the camera to have come over from the last one and settled.</summary>
    const float STATION_SETTLE_SECONDS = 2.2f;

    /// <summary>A second picture of each station shows it at work: tools moving, chips and shavings flying.</summary>
    const float WORK_SECONDS = 5f;

    /// <summary>And a third later on, such as the duel at the player's turn after the rival's.</summary>
    const float LATE_SECONDS = 10f;

    const string FADE = "fade-held";

    /// <summary>A card that has run its time is pictured at once, as it ends, before the player closes it.</summary>
    const string DONE = "-done";

    readonly string m_folder;
    readonly HashSet<string> m_taken = new();
    readonly Dictionary<string, float> m_seen = new();
    string? m_dueName;

    public Shots(string folder)
    {
        m_folder = folder;
        Directory.CreateDirectory(folder);
    }

    /// <summary>Where the next picture goes, once something new has settled; null when nothing is due.</summary>
    public string? Due { get; private set; }

    public int Count => m_taken.Count;

    public void Look(string state)
    {
        // A house ad lies over everything else while it is up, so that only it can be pictured then; it stays up only
        // until its close button shows, which the player presses at once.
        var names = HouseAds(out var houseAdUp).ToList();
        if (!houseAdUp)
        {
            names.Add("state-" + state);
            names.Add("work-" + state);
            names.Add("late-" + state);
            names.AddRange(Component.FindAll<ZVUserInterface.Screen>().Where(Up).Select(s => "screen-" + s.Name));
            names.AddRange(Component.FindAll<ZVCore.UI.PopUpBase>().Where(Up).Select(p => "popup-" + p.Name));
            names.AddRange(Vorlic.Standins.Ads.StandinAdCard.Showing.Select(c => "ad-" + c.Format));
            names.AddRange(Vorlic.Standins.Ads.StandinAdCard.Showing.Where(c => c.Completed).Select(c => "ad-" + c.Format + DONE));
        }

        // The fade holds its full black for a few frames only: its picture is taken at once, in the first of them.
        if (BlackFadeTransition.AtFullBlack && Due == null && m_taken.Add(FADE))
        {
            Due = Path.Combine(m_folder, FADE + ".png");
            m_dueName = FADE;
            return;
        }

        foreach (var gone in m_seen.Keys.Except(names).ToList())
            m_seen.Remove(gone);
        // A picture of something that went away before it was taken would show something else under its name.
        if (m_dueName != null && !names.Contains(m_dueName))
            Due = m_dueName = null;
        foreach (var name in names.Distinct())
        {
            if (m_taken.Contains(name))
                continue;
            var since = m_seen.GetValueOrDefault(name) + Time.UnscaledDeltaTime;
            m_seen[name] = since;
            if (since >= Settle(name) && Due == null)
            {
                Due = Path.Combine(m_folder, FileName(name) + ".png");
                m_dueName = name;
            }
        }
    }

    static float Settle(string name) =>
        name.StartsWith("state-", StringComparison.Ordinal) ? STATION_SETTLE_SECONDS
        : name.StartsWith("work-", StringComparison.Ordinal) ? WORK_SECONDS
        : name.StartsWith("late-", StringComparison.Ordinal) ? LATE_SECONDS
        : name.EndsWith(DONE, StringComparison.Ordinal) ? 0f
        : SETTLE_SECONDS;

    /// <summary>Marks the due picture as saved.</summary>
    public void Taken()
    {
        if (m_dueName != null)
            m_taken.Add(m_dueName);
        Due = m_dueName = null;
    }

    static bool Up(Component c) => c.IsAlive && c.Owner.ActiveInHierarchy;

    /// <summary>
    /// The house ads on screen once their picture shows: a picture or a film stage (found by its countdowns) whose
    /// film has put up its first frames, and a web page once its loaded page is shown. <paramref name="up"/> tells
    /// whether a house ad is up at all, its picture shown or not yet.
    /// </summary>
    static List<string> HouseAds(out bool up)
    {
        var shown = new List<string>();
        var stages = Component.FindAll<ZVXPromo.UI.BaseTimerCount>().Where(Up).Select(t => t.Owner.Transform.Parent?.Owner).OfType<SceneObject>().Distinct().ToList();
        var hosts = Component.FindAll<ZVXPromo.UI.XPromoWebViewHost>().Where(Up).ToList();
        up = stages.Count > 0 || hosts.Count > 0;
        foreach (var stage in stages)
        {
            var film = stage.GetComponentInChildren<Vorlic.Engine.Media.VideoPlayer>();
            if (film == null || film.Frame >= 2)
                shown.Add("housead-" + stage.Name);
        }

        if (hosts.Any(h => h.Owner.GetComponentsInChildren<Vorlic.Engine.UI.RawImage>().Any(r => r.Owner.ActiveInHierarchy)))
            shown.Add("housead-page");
        return shown;
    }

    static string FileName(string name)
    {
        var text = new StringBuilder();
        foreach (var ch in name)
            text.Append(char.IsLetterOrDigit(ch) || ch == '-' || ch == '_' ? ch : '_');
        return text.ToString();
    }
}
