/*
 * Lets callers fill an event at run time. The typed setters go through SetGeneric, which builds
 * the key from value type and slot, so SetIntParam(2, 7) stores 7 under generic_int_2.
 */
namespace ZVAnalytics.Analytics;

/// <summary>An open event whose name and parameters are chosen at run time, from five generic slots per type.</summary>
public sealed class GenericEvent : OpenSchema
{
    string m_uniqueKeyForJoin = "";

    public void SetEventName(string name)
    {
        m_eventName = name;
        // The first name doubles as the join key unless one is already set; a later rename leaves
        // that key alone.
        if (string.IsNullOrEmpty(m_uniqueKeyForJoin))
            m_uniqueKeyForJoin = name;
    }

    public void SetUniqueKeyForJoin(string key) => m_uniqueKeyForJoin = key;

    public override string GetUniqueKeyForJoin() => m_uniqueKeyForJoin;

    public void SetStringParam(int index, string? value) => SetGeneric<string>(index, value);

    public void SetIntParam(int index, int value) => SetGeneric<int>(index, value);

    public void SetFloatParam(int index, float value) => SetGeneric<float>(index, value);

    public void SetBoolParam(int index, bool value) => SetGeneric<bool>(index, value);

    void SetGeneric<T>(int index, object? value)
    {
        // A slot outside 0 to 4 is dropped silently; a null string leaves the slot's earlier value
        // in place.
        if (index is < 0 or > 4)
            return;
        SetGenericValue(new GenericParameter<T>(index), value);
    }
}
