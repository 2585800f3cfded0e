using System.Collections;
using System.Reflection;

namespace Vorlic.Engine.Scene;

/// <summary>
/// Lets a component type fix up references that the copier cannot see (delegates bound to objects of the tree,
/// say) after a copy.
/// </summary>
public interface ICopyAware
{
    void OnCopied(ObjectMap map);
}

/// <summary>From each object and component of a copied tree to its counterpart in the copy.</summary>
public sealed class ObjectMap
{
    internal readonly Dictionary<object, object> m_map = new(ReferenceEqualityComparer.Instance);

    /// <summary>The copy of an object of the source tree, or the object itself when it lies outside the tree.</summary>
    public T Map<T>(T value) where T : class => value != null && m_map.TryGetValue(value, out var mapped) ? (T)mapped : value!;
}

/// <summary>
/// The one copy operation of the engine: copies an object tree with its components, points references inside the
/// tree at the copies, copies lists and [Serializable] data so that copies do not share them, and shares assets.
/// </summary>
public static class ObjectCopier
{
    static readonly Dictionary<Type, FieldInfo[]> s_fields = new();
    static readonly object s_lock = new();

    /// <summary>
    /// Copies <paramref name="source"/> under <paramref name="parent"/> (or at the root of the scene for new objects).
    /// With <paramref name="activate"/> false the copy stays inactive and none of its components is created until it
    /// is activated, so that the copying can be done ahead of the moment the copy is wanted.
    /// </summary>
    public static SceneObject Copy(SceneObject source, Transform? parent, bool keepWorld, bool activate = true)
    {
        var map = new ObjectMap();
        var copy = CopyTree(source, map);
        foreach (var (from, to) in map.m_map.ToArray())
        {
            if (from is Component fc && to is Component tc && fc is not Transform)
                CopyFields(fc, tc, map);
        }

        foreach (var to in map.m_map.Values)
        {
            if (to is ICopyAware aware)
                aware.OnCopied(map);
        }

        // The copy joins the scene inactive, so that every component of it exists before any is created.
        var wantActive = source.ActiveSelf;
        copy.SetActiveQuiet(false);
        var engine = EngineCore.CurrentOrNull;
        if (engine != null)
        {
            var worldBefore = source.Transform.LocalToWorld;
            if (parent != null)
            {
                copy.Transform.SetParent(parent, keepWorld: false);
                if (keepWorld && source.Scene != null)
                    copy.Transform.Position = source.Transform.Position;
            }
            else
            {
                copy.AdoptScene(engine.Scenes.SceneForNewObjects);
                if (source.Transform.Parent != null)
                    copy.Transform.SetPositionAndRotation(worldBefore.Translation, source.Transform.Rotation);
            }
        }

        copy.SetActive(wantActive && activate);
        return copy;
    }

    /// <summary>The counterpart in <paramref name="copy"/> of a component of <paramref name="source"/>.</summary>
    public static Component Counterpart(SceneObject source, SceneObject copy, Component original)
    {
        var path = new List<int>();
        for (var t = original.Transform; t != source.Transform; t = t.Parent!)
            path.Insert(0, t.SiblingIndexRaw());
        var target = copy.Transform;
        foreach (var index in path)
            target = target.GetChild(index);
        var i = original.Owner.m_components.IndexOf(original);
        return target.Owner.m_components[i];
    }

    static SceneObject CopyTree(SceneObject source, ObjectMap map)
    {
        var copy = SceneObject.CreateDetached(source.Name);
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        copy.SetActiveQuiet(source.ActiveSelf);
        copy.Transform.CopyLocalFrom(source.Transform);
        map.m_map[source] = copy;
        map.m_map[source.Transform] = copy.Transform;
        foreach (var c in source.m_components)
        {
            if (c is Transform || c.m_destroyed)
                continue;
            var clone = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            copy.AttachComponent(clone);
            map.m_map[c] = clone;
        }

        foreach (var child in source.Transform.Children)
        {
            if (child.Owner.IsDestroyed)
                continue;
            var childCopy = CopyTree(child.Owner, map);
            copy.Transform.AttachChildRaw(childCopy.Transform);
        }

        return copy;
    }

    static void CopyFields(Component from, Component to, ObjectMap map)
    {
        to.Enabled = from.Enabled;
        foreach (var field in FieldsOf(from.GetType()))
            field.SetValue(to, CopyValue(field.GetValue(from), map, 0));
    }

    static object? CopyValue(object? value, ObjectMap map, int depth)
    {
        if (value == null || depth > 8)
            return value;
        if (map.m_map.TryGetValue(value, out var mapped))
            return mapped;
        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum || value is string || type.IsValueType && !NeedsDeepCopy(type))
            return value;
        if (value is SceneObject or Component or Delegate)
            return value;
        if (value is Array array)
        {
            var copy = (Array)array.Clone();
            if (!type.GetElementType()!.IsPrimitive)
            {
                for (var i = 0; i < copy.Length; i++)
                    copy.SetValue(CopyValue(array.GetValue(i), map, depth + 1), i);
            }

            return copy;
        }

        if (value is IList list && type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var copy = (IList)Activator.CreateInstance(type, list.Count)!;
            foreach (var item in list)
                copy.Add(CopyValue(item, map, depth + 1));
            return copy;
        }

        if (value is IDictionary dict && type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            var copy = (IDictionary)Activator.CreateInstance(type)!;
            foreach (DictionaryEntry e in dict)
                copy[e.Key] = CopyValue(e.Value, map, depth + 1);
            return copy;
        }

        if (type.IsDefined(typeof(SerializableAttribute), false) && !type.IsValueType && type.Assembly != typeof(object).Assembly)
        {
            var copy = MemberwiseCopy(value);
            foreach (var field in FieldsOf(type))
                field.SetValue(copy, CopyValue(field.GetValue(value), map, depth + 1));
            return copy;
        }

        if (type.IsValueType)
        {
            var boxed = value;
            foreach (var field in FieldsOf(type))
                field.SetValue(boxed, CopyValue(field.GetValue(value), map, depth + 1));
            return boxed;
        }

        return value;
    }

    static bool NeedsDeepCopy(Type valueType)
    {
        foreach (var f in FieldsOf(valueType))
        {
            if (!f.FieldType.IsPrimitive && !f.FieldType.IsEnum && f.FieldType != typeof(string) && !(f.FieldType.IsValueType && !NeedsDeepCopy(f.FieldType)))
                return true;
        }

        return false;
    }

    static readonly MethodInfo s_memberwise = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    static object MemberwiseCopy(object value) => s_memberwise.Invoke(value, null)!;

    static FieldInfo[] FieldsOf(Type type)
    {
        lock (s_lock)
        {
            if (s_fields.TryGetValue(type, out var fields))
                return fields;
            var list = new List<FieldInfo>();
            for (var t = type; t != null && t != typeof(Component) && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
            {
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (!f.IsInitOnly || f.FieldType.IsValueType || typeof(IList).IsAssignableFrom(f.FieldType) || typeof(IDictionary).IsAssignableFrom(f.FieldType))
                        list.Add(f);
                }
            }

            fields = list.ToArray();
            s_fields[type] = fields;
            return fields;
        }
    }
}
