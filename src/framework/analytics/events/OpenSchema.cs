using P = ZVAnalytics.Analytics.AnalyticParameterTypes;

namespace ZVAnalytics.Analytics;

/// <summary>
/// An event that stays open until it is closed or flushed; events that belong together share a join identifier,
/// kept per join key for the run.
/// </summary>
public abstract class OpenSchema : BaseSchema
{
    static readonly Dictionary<string, string> s_jointKeys = new(StringComparer.Ordinal);

    /// <summary>Registers a fresh join identifier under this event's join key.</summary>
    public void SetAsNewInstance()
    {
        var bytes = new byte[16];
        for (var i = 0; i < bytes.Length; i++)
            bytes[i] = (byte)RandomSource.Shared.Range(0, 256);
        s_jointKeys[GetUniqueKeyForJoin()] = new Guid(bytes).ToString();
    }

    public override void ApplySpecialParams()
    {
        base.ApplySpecialParams();
        if (RequiresJoinKey() && s_jointKeys.TryGetValue(GetUniqueKeyForJoin(), out var join) && join != null)
            SetDictValue<P.EventJointID>(join);
    }

    public virtual bool RequiresJoinKey() => true;

    public abstract string GetUniqueKeyForJoin();
}
