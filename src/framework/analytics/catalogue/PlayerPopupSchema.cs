/*
 * Builds a popup event from shared action parameters: the type names the popup and doubles as its
 * join key, and the context is kept for the close type.
 */
using P = ZVAnalytics.Analytics.AnalyticParameterTypes;

namespace ZVAnalytics.Analytics;

/// <summary>"player_popup": the life of one popup, from its opening to how it was closed.</summary>
public sealed class PlayerPopupSchema : OpenSchema
{
    public const string EVENT_NAME = "player_popup";

    public PlayerPopupSchema()
    {
        m_eventName = EVENT_NAME;
    }

    public PlayerPopupSchema(string? popupType)
        : this()
    {
        SetDictValue<P.AppActionType>(popupType);
    }

    public void SetCloseType(string? closeType) => SetDictValue<P.AppActionContext>(closeType);

    public void SetValue(int value) => SetDictValue<P.AppActionValue>(value);

    public void SetAppActionID(string? id) => SetDictValue<P.AppActionID>(id);

    public void SetPopupType(string? popupType) => SetDictValue<P.AppActionType>(popupType);

    /// <summary>
    /// An empty close type counts as none.
    /// </summary>
    public bool HasSetCloseType() => !string.IsNullOrEmpty(GetDictValue<P.AppActionContext, string>());

    /// <summary>
    /// Two popups of one type share this key; without a type it is empty.
    /// </summary>
    public override string GetUniqueKeyForJoin() => GetDictValue<P.AppActionType, string>() ?? "";
}
