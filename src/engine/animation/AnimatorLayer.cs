namespace Vorlic.Engine.Animation;

/// <summary>
/// A layer of an animator controller: its states, the first of which is where it enters, and the transitions
/// that leave from any state. Later layers are applied over earlier ones by their weight.
/// </summary>
public sealed class AnimatorLayer
{
    readonly List<AnimatorState> m_states = new();

    public AnimatorLayer(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public float DefaultWeight { get; set; } = 1f;

    public IReadOnlyList<AnimatorState> States => m_states;

    public AnimatorState? DefaultState { get; set; }

    public List<AnimatorTransition> AnyStateTransitions { get; } = new();

    public AnimatorState AddState(string name, AnimationClip? clip = null)
    {
        if (Find(Animator.StringToHash(name)) != null)
            throw new InvalidOperationException($"Layer {Name} already has a state {name}");
        var state = new AnimatorState(name, clip);
        m_states.Add(state);
        DefaultState ??= state;
        return state;
    }

    public AnimatorState? Find(int hash)
    {
        foreach (var s in m_states)
        {
            if (s.NameHash == hash)
                return s;
        }

        return null;
    }
}
