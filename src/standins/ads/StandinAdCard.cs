namespace Vorlic.Standins.Ads;

/// <summary>
/// The full-screen card of a stand-in ad, marked as a placeholder. A rewarded card counts 3 s of real time down
/// before it pays; its close control is there from the start, and closing early pays nothing. An interstitial card
/// can be closed at once. The card takes all input while it is up and leaves the time scale alone.
/// </summary>
public sealed class StandinAdCard : Component
{
    /// <summary>Real seconds a rewarded card plays before it pays.</summary>
    public const float RewardSeconds = 3f;

    static readonly List<StandinAdCard> s_showing = new();

    LocalFullScreenAd? m_ad;
    bool m_completed;
    bool m_closed;

    public LocalAdFormat Format => m_ad?.Format ?? LocalAdFormat.Interstitial;

    /// <summary>Real seconds the card has been up.</summary>
    public float Elapsed { get; private set; }

    /// <summary>Whole seconds left before a rewarded card pays; 0 once it has.</summary>
    public int SecondsLeft => Format == LocalAdFormat.Rewarded && !m_completed ? (int)MathF.Ceiling(RewardSeconds - Elapsed) : 0;

    public bool Completed => m_completed;

    /// <summary>Every card up now, so that the tests can press them.</summary>
    public static IReadOnlyList<StandinAdCard> Showing => s_showing;

    internal static StandinAdCard Open(LocalFullScreenAd ad)
    {
        var host = new SceneObject("Ad stand-in card");
        host.KeepAcrossLoads();
        var card = host.AddComponent<StandinAdCard>();
        card.m_ad = ad;
        s_showing.Add(card);
        StandinAdCardView.Build(card);
        return card;
    }

    /// <summary>The close control: ends the card now, paid or not.</summary>
    public void Close()
    {
        if (m_closed)
            return;
        m_closed = true;
        s_showing.Remove(this);
        Destroy(Owner);
        m_ad?.CardClosed();
    }

    protected override void OnDestroy()
    {
        s_showing.Remove(this);
        if (!m_closed)
        {
            // A card taken down by anything but its close control still ends the ad, so that no request hangs.
            m_closed = true;
            m_ad?.CardClosed();
        }
    }

    protected override void OnUpdate()
    {
        if (m_closed)
            return;
        Elapsed += Time.UnscaledDeltaTime;
        if (Format == LocalAdFormat.Rewarded && !m_completed && Elapsed >= RewardSeconds)
        {
            m_completed = true;
            m_ad?.CardCompleted();
        }
    }
}
