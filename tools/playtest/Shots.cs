using System.Text;

namespace Vorlic.Playtest;

/// <summary>
/// Chooses the pictures of a window run: the first time a station, screen, popup, ad card or house ad has been up for a
/// moment, one picture named after it.
/// </summary>
public sealed class Shots
{
    const float SETTLE_SECONDS = 0.8f;

    readonly string m_folder;
    readonly HashSet<string> m_taken = new();
    readonly Dictionary<string, float> m_seen = new();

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
        var names = new List<string> { "state-" + state };
        names.AddRange(Component.FindAll<ZVUserInterface.Screen>().Where(Up).Select(s => "screen-" + s.Name));
        names.AddRange(Component.FindAll<ZVCore.UI.PopUpBase>().Where(Up).Select(p => "popup-" + p.Name));
        names.AddRange(Vorlic.Standins.Ads.StandinAdCard.Showing.Select(c => "ad-" + c.Format));
        names.AddRange(Component.FindAll<ZVXPromo.UI.XPromoWebViewHost>().Where(Up).Select(_ => "housead-page"));
        names.AddRange(Component.FindAll<ZVXPromo.UI.BaseTimerCount>().Where(Up).Select(t => "housead-" + t.Owner.Transform.Parent?.Owner.Name));
        foreach (var gone in m_seen.Keys.Except(names).ToList())
            m_seen.Remove(gone);
        foreach (var name in names.Distinct())
        {
            if (m_taken.Contains(name))
                continue;
            var since = m_seen.GetValueOrDefault(name) + Time.UnscaledDeltaTime;
            m_seen[name] = since;
            if (since >= SETTLE_SECONDS && Due == null)
                Due = Path.Combine(m_folder, FileName(name) + ".png");
        }
    }

    /// <summary>Marks the due picture as saved.</summary>
    public void Taken()
    {
        if (Due != null)
            m_taken.Add(Path.GetFileNameWithoutExtension(Due));
        Due = null;
    }

    static bool Up(Component c) => c.IsAlive && c.Owner.ActiveInHierarchy;

    static string FileName(string name)
    {
        var text = new StringBuilder();
        foreach (var ch in name)
            text.Append(char.IsLetterOrDigit(ch) || ch == '-' || ch == '_' ? ch : '_');
        return text.ToString();
    }
}
