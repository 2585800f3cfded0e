/*
 * Keeps analytics events among the saved values of Umbrella.Core as numbered JSON entries, from 0
 * up to a stored count. Initialise loads that count and has to run first: until then reading finds
 * nothing and saving starts again at entry 0.
 */
using ZVCore;
using ZVCore.Utils;

namespace ZVAnalytics.Analytics;

/// <summary>Reads events that an earlier version saved, so that they go out with the next batch.</summary>
public sealed class AnalyticProviderLocalStorage
{
    const string ItemCount = "item_count";
    const string ItemJson = "item_json";

    int m_numPages;

    public void Initialise() => m_numPages = Umbrella.Core.GetInt(ItemCount, 0);

    public void SaveEvents(List<Hashtable> events)
    {
        foreach (var table in events)
        {
            var json = JsonSerializer.JsonEncode(table);
            // A table that does not encode takes no number, so the entries stay contiguous.
            if (json == null)
                continue;
            Umbrella.Core.SetString(ItemJson, json, m_numPages.ToString(CultureInfo.InvariantCulture));
            m_numPages++;
        }

        Umbrella.Core.SetInt(ItemCount, m_numPages);
    }

    public List<Hashtable> GetAllEvents(bool clear) => GetAllEventsFromStorage(clear);

    public List<Hashtable> GetAllEventsFromStorage(bool clear)
    {
        var events = new List<Hashtable>();
        for (var i = 0; i < m_numPages; i++)
        {
            // The try sits inside the loop so that one unreadable entry does not cost the rest.
            try
            {
                if (JsonSerializer.JsonDecode(Umbrella.Core.GetString(ItemJson, "", i.ToString(CultureInfo.InvariantCulture))) is Hashtable { Count: > 0 } table)
                    events.Add(table);
            }
            catch (Exception e)
            {
                Log.Info("A stored analytics event could not be read: " + e.Message);
            }
        }

        // Clearing resets the count alone; the old entries stay in place until SaveEvents
        // overwrites them from 0.
        if (clear)
        {
            m_numPages = 0;
            Umbrella.Core.SetInt(ItemCount, 0);
        }

        return events;
    }
}
