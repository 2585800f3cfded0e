/*
 * Records an item change from the item's id, a quantity and a context; the quantity is stored as
 * given, with no check of sign or range.
 */
using P = ZVAnalytics.Analytics.AnalyticParameterTypes;

namespace ZVAnalytics.Analytics;

/// <summary>"game_item": the player got or used an item.</summary>
public sealed class GameItemSchema : ClosedSchema
{
    public GameItemSchema(string? itemID, int quantity, string? context)
    {
        m_eventName = "game_item";
        SetDictValue<P.GameItemContext>(context);
        SetDictValue<P.GameItemType>(itemID);
        SetDictValue<P.GameItemValue>(quantity);
    }
}
