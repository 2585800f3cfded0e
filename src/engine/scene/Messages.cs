/*
 * Delivers a named call to an object's components through reflection. Send walks the components
 * and asks Find for a matching method on each one's runtime type; Find searches the type chain
 * under a lock and remembers the result for later sends.
 */
using System.Reflection;

namespace Vorlic.Engine.Scene;

/// <summary>Calls methods on an object's components by name, as templates wire their events.</summary>
public static class Messages
{
    /// <summary>
    /// A null value records a failed search, so a type lacking the method is not searched again.
    /// </summary>
    static readonly Dictionary<(Type, string), MethodInfo?> s_cache = new();
    static readonly object s_lock = new();

    /// <summary>Calls the named method on every live component that has it; true when any had it.</summary>
    public static bool Send(SceneObject target, string method, object? argument)
    {
        var any = false;
        // Iterates over a snapshot, since an invoked method may add or remove components.
        foreach (var c in target.Components.ToArray())
        {
            if (c.m_destroyed)
                continue;
            var m = Find(c.GetType(), method, argument);
            if (m == null)
                continue;
            // Set before the call, so a method that throws still counts as found.
            any = true;
            try
            {
                m.Invoke(c, m.GetParameters().Length == 0 ? null : new[] { argument });
            }
            catch (TargetInvocationException e)
            {
                // Reflection wraps what the method threw; the inner exception is logged and the
                // remaining components still get the call.
                Log.Exception(e.InnerException ?? e, $"{method} on {target.Name}");
            }
        }

        return any;
    }

    static MethodInfo? Find(Type type, string name, object? argument)
    {
        lock (s_lock)
        {
            if (s_cache.TryGetValue((type, name), out var cached))
                return cached;
            MethodInfo? found = null;
            // Goes from derived to base one level at a time, because reflection on a derived type
            // omits private methods of its bases.
            for (var t = type; t != null && found == null; t = t.BaseType)
            {
                foreach (var m in t.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (m.Name != name)
                        continue;
                    var ps = m.GetParameters();
                    if (ps.Length == 0 || ps.Length == 1 && (argument == null || ps[0].ParameterType.IsInstanceOfType(argument)))
                    {
                        found = m;
                        break;
                    }
                }
            }

            s_cache[(type, name)] = found;
            return found;
        }
    }
}
