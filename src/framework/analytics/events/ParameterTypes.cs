namespace ZVAnalytics.Analytics;

/// <summary>One shared instance of each parameter class, made on first use.</summary>
public static class ParameterTypes
{
    static readonly Dictionary<Type, BaseParameterType> s_typesPool = new();

    public static BaseParameterType GetParameterType<T>() where T : BaseParameterType, new()
    {
        if (!s_typesPool.TryGetValue(typeof(T), out var parameter))
        {
            parameter = new T();
            s_typesPool[typeof(T)] = parameter;
        }

        return parameter;
    }
}
