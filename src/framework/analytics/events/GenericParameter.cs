namespace ZVAnalytics.Analytics;

/// <summary>A parameter whose key is made of its value type and an index, for events named at run time.</summary>
public class GenericParameter<T> : BaseParameterType
{
    readonly int m_index;
    readonly string m_type;

    public GenericParameter(int index)
    {
        m_index = index;
        m_type = typeof(T) == typeof(int) ? "int"
            : typeof(T) == typeof(string) ? "string"
            : typeof(T) == typeof(float) ? "float"
            : typeof(T) == typeof(bool) ? "bool"
            : "unkown";
    }

    public string Name => "generic_" + m_type + "_" + m_index.ToString(CultureInfo.InvariantCulture);

    public Type Type => typeof(T);
}

/// <summary>Generic parameter 0.</summary>
public sealed class GenericParameter0<T> : GenericParameter<T>
{
    public GenericParameter0()
        : base(0)
    {
    }
}

/// <summary>Generic parameter 1.</summary>
public sealed class GenericParameter1<T> : GenericParameter<T>
{
    public GenericParameter1()
        : base(1)
    {
    }
}

/// <summary>Generic parameter 2.</summary>
public sealed class GenericParameter2<T> : GenericParameter<T>
{
    public GenericParameter2()
        : base(2)
    {
    }
}

/// <summary>Generic parameter 3.</summary>
public sealed class GenericParameter3<T> : GenericParameter<T>
{
    public GenericParameter3()
        : base(3)
    {
    }
}

/// <summary>Generic parameter 4.</summary>
public sealed class GenericParameter4<T> : GenericParameter<T>
{
    public GenericParameter4()
        : base(4)
    {
    }
}
