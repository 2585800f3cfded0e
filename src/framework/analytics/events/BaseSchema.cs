using ZVCore;
using ZVCore.Utils;
using P = ZVAnalytics.Analytics.AnalyticParameterTypes;

namespace ZVAnalytics.Analytics;

/// <summary>
/// One analytics event: a name and a flat table of parameters, each stored under its key only when its value has
/// exactly the parameter's type. Every event carries the standard fields of who sent it and when.
/// </summary>
public abstract class BaseSchema
{
    public const string GAME_INFO_ID = "vorlic";

    protected string? m_eventName;
    protected readonly Dictionary<string, object> m_dataDict;

    protected BaseSchema()
    {
        m_dataDict = new Dictionary<string, object>(StringComparer.Ordinal);
        SetDictValue<P.EventInfoCreated>(TimeUtils.GetEpochTimeMills());
        SetDictValue<P.EventInfoTimezoneOffset>(TimeUtils.GetUTCOffsetHours());
        SetDictValue<P.AppSessionID>(EngineSession.Number.ToString(CultureInfo.InvariantCulture));
        SetDictValue<P.GameSessionID>(NonEmpty(AnalyticsManager.SESSION_ID));
        SetDictValue<P.GameInfoID>(GAME_INFO_ID);
        var server = Umbrella.Server ?? throw new InvalidOperationException("an event was built before the server access exists");
        SetDictValue<P.GamePlayerID>(server.GetPlayerID());
        SetDictValue<P.AppInstallID>(server.GetInstallID());
        SetDictValue<P.GameDevicePlatform>(server.GetPlatformID());
        SetDictValue<P.GameVendorID>(VendorID.get());
    }

    public string? EventName => m_eventName;

    /// <summary>Stores the value under the parameter's key when its run-time type is the parameter's own; else ignores it.</summary>
    protected void SetDictValue<T>(object? value) where T : BaseParameterType, new()
    {
        if (value == null)
            return;
        var parameter = ParameterTypes.GetParameterType<T>();
        if (value.GetType() != parameter.Type)
            return;
        m_dataDict[parameter.Name] = value;
    }

    protected U? GetDictValue<T, U>() where T : BaseParameterType, new()
    {
        var parameter = ParameterTypes.GetParameterType<T>();
        if (parameter.Type == typeof(U) && m_dataDict.TryGetValue(parameter.Name, out var value) && value is U typed)
            return typed;
        return default;
    }

    protected void SetGenericValue(BaseParameterType parameter, object? value)
    {
        if (value != null && value.GetType() == parameter.Type)
            m_dataDict[parameter.Name] = value;
    }

    /// <summary>The standard fields of sending: the name, the player known now, and the time it is sent.</summary>
    public virtual void ApplySpecialParams()
    {
        m_dataDict[ParameterTypes.GetParameterType<P.EventInfoType>().Name] = m_eventName ?? "";
        SetDictValue<P.GamePlayerID>(Umbrella.Server?.GetPlayerID());
        SetDictValue<P.EventInfoSubmitted>(TimeUtils.GetEpochTimeMills());
    }

    /// <summary>A copy of the event's table, with the standard fields of sending applied.</summary>
    public Hashtable GetDataHastable()
    {
        ApplySpecialParams();
        var table = new Hashtable(m_dataDict.Count);
        foreach (var pair in m_dataDict)
            table[pair.Key] = pair.Value;
        return table;
    }

    public Dictionary<string, object> GetDataDictionary()
    {
        ApplySpecialParams();
        return m_dataDict;
    }

    protected static string? NonEmpty(string? text) => string.IsNullOrEmpty(text) ? null : text;
}
