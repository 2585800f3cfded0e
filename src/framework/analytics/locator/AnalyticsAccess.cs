/*
 * Forwards calls to the AnalyticsManager given at construction and keeps no event state itself.
 * The schema's base class picks the AddEvent overload at compile time: a ClosedSchema goes to
 * AddInstantEvent, an OpenSchema to AddOpenEvent.
 */
using ZVAnalytics.Analytics;

namespace ZVCore;

public sealed partial class Umbrella
{
    /// <summary>How the game hands analytics events over: closed ones at once, open ones to be joined and closed later.</summary>
    public sealed class AnalyticsAccess
    {
        readonly AnalyticsManager m_analyticsManager;

        /// <summary>
        /// Throws on a null manager, so the forwarding methods need no null check; GDPRAccess and
        /// RatingAccess accept null instead.
        /// </summary>
        public AnalyticsAccess(AnalyticsManager? analyticsManager)
        {
            m_analyticsManager = analyticsManager ?? throw new ArgumentNullException(nameof(analyticsManager));
        }

        public AnalyticsManager Manager => m_analyticsManager;

        public void AddEvent(ClosedSchema schema) => m_analyticsManager.AddInstantEvent(schema);

        public void AddEvent(OpenSchema schema) => m_analyticsManager.AddOpenEvent(schema);

        public void AddDebugEvent(OpenSchema schema) => m_analyticsManager.AddOpenDebugEvent(schema);

        public int AddEventWithKey(OpenSchema schema) => m_analyticsManager.AddOpenEventWithKey(schema);

        public int AddDebugEventWithKey(OpenSchema schema) => m_analyticsManager.AddOpenDebugEventWithKey(schema);

        /// <summary>
        /// Callers name the event type instead of passing an instance; T must have a public
        /// parameterless constructor, which the close calls do not demand.
        /// </summary>
        public T GetOrJoinEvent<T>() where T : OpenSchema, new() => m_analyticsManager.GetOpenOrJoinEvent<T>();

        public T GetOrJoinEventWithKey<T>(int key) where T : OpenSchema, new() => m_analyticsManager.GetOpenOrJoinEventWithKey<T>(key);

        public void CloseEvent<T>() where T : OpenSchema => m_analyticsManager.CloseOpenEvent<T>();

        public void CloseEventWithKey<T>(int key) where T : OpenSchema => m_analyticsManager.CloseOpenEventWithKey<T>(key);
    }
}
