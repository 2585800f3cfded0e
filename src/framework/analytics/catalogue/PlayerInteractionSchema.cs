/*
 * Records what was touched, the action and a number, from either an enum member or a free action
 * text; both constructors end in the text one.
 */
using P = ZVAnalytics.Analytics.AnalyticParameterTypes;

namespace ZVAnalytics.Analytics;

/// <summary>"player_interaction": the player touched a switch or a choice.</summary>
public sealed class PlayerInteractionSchema : ClosedSchema
{
    /// <summary>
    /// The enum name is stored unchanged, in capitals: switching something on through CoreAnalytics
    /// gives "TOGGLED" with value 1, and off gives 0. Renaming a member therefore changes the
    /// reported text.
    /// </summary>
    public PlayerInteractionSchema(string? systemInteractWith, InteractionAction interactionAction, int value)
        : this(systemInteractWith, interactionAction.ToString(), value)
    {
    }

    public PlayerInteractionSchema(string? systemInteractWith, string? interactionAction, int value)
    {
        m_eventName = "player_interaction";
        SetDictValue<P.AppActionContext>(systemInteractWith);
        SetDictValue<P.AppActionType>(interactionAction);
        SetDictValue<P.AppActionValue>(value);
    }

    /// <summary>What the player did.</summary>
    public enum InteractionAction
    {
        TOGGLED = 0,
        COLLECT = 1,
        DOUBLE = 2,
        TRIPLE = 3,
        ACCEPT = 4,
        DECLINE = 5,
        CORRECT = 6,
        WRONG = 7,
        CLICK = 8,
        EXIT = 9,
        NONE = 10,
    }
}
