using ZVServer.Requests;

namespace ZVXPromo.XPromoAds;

/// <summary>
/// One house ad: a creative and the ordered steps of its campaign. Testing and boost ads remember their step and when
/// each step last showed, so that a step rests for a while after it was shown; ordered ads play each step once a run.
/// </summary>
public sealed class XPromoAd
{
    public const string CAMPAIGN_INDEX_KEY = "campaign_index_";
    public const string CAMPAIGN_INDEX_TIMESTAMP_KEY = "campaign_index_timestamp_";

    /// <summary>Seconds a testing or boost step stays out of the draw after it was shown.</summary>
    public static int s_campaignIndexResetTime;

    readonly string m_campaignID;
    readonly List<XPromoCampaign> m_campaigns;
    int m_campaignIndex;
    readonly List<long> m_campaignIndexTimestamps;

    public XPromoAd(XPromoCreative creative, IEnumerable<XPromoCampaign> campaigns)
    {
        Creative = creative;
        m_campaigns = campaigns.OrderBy(c => c.impressionIndex).ToList();
        m_campaignID = m_campaigns.Count > 0 ? m_campaigns[0].campaignID ?? "" : "";
        CampaignType = m_campaigns.Count > 0 ? m_campaigns[0].GetCampaignType() : CampaignType.DISABLED;
        AdType = creative.GetAdType();
        m_campaignIndexTimestamps = new List<long>(m_campaigns.Count);
        if (IsTestingAd())
        {
            var stored = XPromoStore.GetInt(CAMPAIGN_INDEX_KEY, 0, m_campaignID);
            // The server may have shortened the campaign since the step was stored: start it again.
            m_campaignIndex = stored >= 0 && stored < m_campaigns.Count ? stored : 0;
            for (var i = 0; i < m_campaigns.Count; i++)
                m_campaignIndexTimestamps.Add(XPromoStore.GetLong(CAMPAIGN_INDEX_TIMESTAMP_KEY, 0, TimestampKey(i)));
        }
        else
        {
            for (var i = 0; i < m_campaigns.Count; i++)
                m_campaignIndexTimestamps.Add(0);
        }
    }

    public XPromoCreative Creative { get; set; }

    public CampaignType CampaignType { get; }

    public AdType AdType { get; }

    public string CampaignID => m_campaignID;

    public int CampaignIndex => m_campaignIndex;

    /// <summary>The current step, or null once an ordered campaign has played all of its steps.</summary>
    public XPromoCampaign? Campaign => m_campaignIndex >= 0 && m_campaignIndex < m_campaigns.Count ? m_campaigns[m_campaignIndex] : null;

    public bool IsTestingAd() => CampaignType is CampaignType.TESTING or CampaignType.BOOST;

    public float GetProbability()
    {
        if (Campaign is not { } campaign)
            return 0f;
        var rested = TimeUtilsNow() - m_campaignIndexTimestamps[m_campaignIndex] >= s_campaignIndexResetTime;
        return rested ? campaign.probability : 0f;
    }

    public void CampaignDisplayed()
    {
        if (Campaign == null)
            return;
        if (IsTestingAd())
        {
            var now = TimeUtilsNow();
            m_campaignIndexTimestamps[m_campaignIndex] = now;
            XPromoStore.SetLong(CAMPAIGN_INDEX_TIMESTAMP_KEY, now, TimestampKey(m_campaignIndex));
            m_campaignIndex = (m_campaignIndex + 1) % m_campaigns.Count;
            XPromoStore.SetInt(CAMPAIGN_INDEX_KEY, m_campaignIndex, m_campaignID);
        }
        else
        {
            m_campaignIndex++;
        }
    }

    public JsonTable GenerateHashTable()
    {
        var steps = new JsonTable();
        foreach (var step in m_campaigns)
            steps["index " + step.impressionIndex] = step.GetHashtable();
        var stamps = new JsonTable();
        for (var i = 0; i < m_campaignIndexTimestamps.Count; i++)
            stamps["timestamp " + i] = m_campaignIndexTimestamps[i];
        return new JsonTable
        {
            ["campaign id"] = m_campaignID,
            ["campaigns"] = steps,
            ["index"] = m_campaignIndex,
            ["index timestamps"] = stamps,
            ["current campaign"] = Campaign is { } c ? c.GetHashtable() : "none",
            ["creative"] = Creative.GetHashtable(),
        };
    }

    string TimestampKey(int position) => m_campaignID + "_" + position.ToString(CultureInfo.InvariantCulture);

    static long TimeUtilsNow() => ZVCore.Utils.TimeUtils.GetEpochTimeSeconds();

    /// <summary>Orders ads by their current step's bid; an ad without a step orders below every ad with one.</summary>
    public sealed class BidComparer : IComparer<XPromoAd?>
    {
        public int Compare(XPromoAd? x, XPromoAd? y)
        {
            var a = x?.Campaign;
            var b = y?.Campaign;
            if (a == null || b == null)
                return a == null ? (b == null ? 0 : -1) : 1;
            return a.bid.CompareTo(b.bid);
        }
    }
}
