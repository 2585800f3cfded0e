/*
 * Starts endless playback in a CrossPromotion component on the same object whenever the location's
 * rules allow. OnEnable first fetches the location through the shared display object; the first
 * play then begins in OnStart, and later enables start it directly.
 */
using ZVCore;
using ZVCrossPromotion.CrossPromotion;

namespace ZVCrossPromotion.UI;

/// <summary>A cross-promotion ad placed in a menu, playing its location's ads one after another while it is enabled.</summary>
public sealed class CrossPromotionAmbient : Component
{
    CrossPromotion? m_crossPromotion;
    CrossPromotionLocation? m_crossPromoLocation;
    string? m_analyticsLocation;
    bool m_started;
    List<CrossPromotion.VisualDependency>? m_visualDependencies;
    bool m_initialised;

    public string? AnalyticsLocation => m_analyticsLocation;

    protected override void OnEnable()
    {
        Umbrella.CrossPromotion?.TryShowCrossPromotionAmbient(this);
        // Before OnStart has run this is skipped, so the first enabling does not start playback
        // twice.
        if (m_started)
            Init();
    }

    protected override void OnStart()
    {
        Init();
        m_started = true;
    }

    public void Init(CrossPromotionLocation? crossPromoLocation, string analyticsLocation, List<CrossPromotion.VisualDependency>? dependencies)
    {
        m_crossPromoLocation = crossPromoLocation;
        m_analyticsLocation = analyticsLocation;
        m_visualDependencies = dependencies;
    }

    void Init()
    {
        m_crossPromotion ??= GetComponent<CrossPromotion>();
        if (m_crossPromotion == null)
            return;
        m_crossPromotion.Hide();
        if (Platform.Device.Reachability == Reachability.NotReachable)
            return;
        // The boot rule counts a boot when first asked, so it comes after CanShow and is not
        // touched while there is nothing to show.
        if (m_crossPromoLocation == null || !m_crossPromoLocation.CanShow() || !m_crossPromoLocation.CanShow_BootsBetween() ||
            !m_crossPromoLocation.CanShow_TimeBefore())
            return;
        // The player keeps the location and dependencies from the first successful pass; later
        // passes only restart playback.
        if (!m_initialised)
        {
            m_initialised = true;
            m_crossPromotion.Initialize(m_crossPromoLocation, m_visualDependencies);
            m_visualDependencies = null;
        }

        m_crossPromotion.PlayAd(null, null, true);
    }

    public void PressedButton() => m_crossPromotion?.PressedAdd();
}
