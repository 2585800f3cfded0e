using System.Globalization;

namespace ZVGameplay;

/// <summary>
/// A singleton that holds a list of items and a lasting index into it, with rules for indices past the end:
/// wrap over the whole list, repeat only its last items, or stay on the last one.
/// </summary>
public abstract class Accessor<T, C> : MonoSingleton<C>
    where C : Accessor<T, C>
{
    [Authored(Optional = true)]
    public List<T> m_list = new();

    /// <summary>When not looping, indices past the end give the last item.</summary>
    [Authored(Optional = true)]
    public bool m_clamp;

    [Authored(Optional = true)]
    public bool m_loop = true;

    /// <summary>-1 wraps over the whole list; X of 1 or more repeats only the last X items past the end.</summary>
    [Authored(Optional = true)]
    public int m_loopLastX = -1;

    string m_saveKey = "";
    string m_saveSubKey = "";
    bool m_useBuckets;

    public override void Init()
    {
        m_saveKey = SetIndexSaveKey();
        m_saveSubKey = SetIndexSaveSubKey();
        m_useBuckets = UseBuckets();
    }

    protected virtual string SetIndexSaveKey() => "";

    protected virtual string SetIndexSaveSubKey() => "";

    protected virtual bool UseBuckets() => false;

    public void SetList(List<T> list) => m_list = list;

    public void SetList(T[] array) => m_list = new List<T>(array);

    public List<T> GetList() => m_list;

    public void Add(T item) => m_list.Add(item);

    public void Add(List<T> items) => m_list.AddRange(items);

    public void Remove(T item) => m_list.Remove(item);

    public void Remove(List<T> items)
    {
        foreach (var item in items)
            m_list.Remove(item);
    }

    /// <summary>The item at the index after the rules above; an index they cannot bring into the list throws.</summary>
    public T Get(int index)
    {
        var n = m_list.Count;
        if (n == 0)
            throw new InvalidOperationException($"{GetType().Name} has no items");
        if (m_loop)
        {
            if (m_loopLastX == -1)
                index %= n;
            else if (m_loopLastX < 1)
                throw new InvalidOperationException($"{GetType().Name}: looping over the last {m_loopLastX} of {n} items cannot bring an index into the list");

            // Stepping back by whole windows of the last X items; arithmetic, so that a large index costs nothing.
            if (m_loopLastX >= 1 && index > n - 1)
                index -= ((index - (n - 1) + m_loopLastX - 1) / m_loopLastX) * m_loopLastX;
            index = Math.Clamp(index, 0, n - 1);
        }
        else if (m_clamp)
        {
            index = Math.Min(index, n - 1);
        }

        if (index < 0 || index >= n)
            throw new ArgumentOutOfRangeException(nameof(index), $"{GetType().Name}: index {index} is outside its {n} items");
        return m_list[index];
    }

    /// <summary>The lasting index, or the default when none is stored.</summary>
    public int GetIndex(int defaultValue = 0) =>
        m_useBuckets ? Zorvan.GetInt(m_saveKey, defaultValue, SubKey) : Platform.Store.GetInt(m_saveKey + m_saveSubKey, defaultValue);

    public void SetIndex(int value)
    {
        if (m_useBuckets)
            Zorvan.SetInt(m_saveKey, value, SubKey);
        else
            Platform.Store.SetInt(m_saveKey + m_saveSubKey, value);
    }

    public void IncrementIndex(int increment = 0) => SetIndex(GetIndex(0) + increment);

    public T GetCurrent() => Get(GetIndex(0));

    public T? GetRandom() => m_list.Count == 0 ? default : m_list[RandomSource.Shared.Range(0, m_list.Count)];

    string? SubKey => m_saveSubKey.Length == 0 ? null : m_saveSubKey;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{GetType().Name} ({m_list.Count} items)");
}
