using Vorlic.Standins.Sdk;

namespace Vorlic.Standins.Ads;

/// <summary>A native builder of flags (privacy, banner settings) whose setters are called by name.</summary>
public sealed class LocalBuilder : NativeTarget
{
    readonly Dictionary<string, bool> m_flags = new(StringComparer.Ordinal);

    public LocalBuilder(string className, IEnumerable<string> setters)
        : base(className + "$Builder")
    {
        foreach (var setter in setters)
        {
            m_flags[setter] = false;
            On(setter, args =>
            {
                m_flags[setter] = (bool)args[0]!;
                return this;
            });
        }

        On("build", _ => new LocalBuilt(className, new Dictionary<string, bool>(m_flags)));
    }
}

/// <summary>What a <see cref="LocalBuilder"/> built: the flags as they were set.</summary>
public sealed class LocalBuilt : NativeTarget
{
    readonly IReadOnlyDictionary<string, bool> m_flags;

    public LocalBuilt(string className, IReadOnlyDictionary<string, bool> flags)
        : base(className)
    {
        m_flags = flags;
    }

    public bool Flag(string name) => m_flags.TryGetValue(name, out var value) && value;
}
