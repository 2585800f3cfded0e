using ZVCore.Utils;

namespace ZVCore.UI;

/// <summary>
/// Plays named states of a UI object's animation controller and tells, once, when the played state has finished or
/// been left. A request that cannot play (controller off, object inactive, state not listed) is ignored.
/// </summary>
public sealed partial class UIAnimator : BaseBehaviour
{
    /// <summary>A state this wrapper knows, by the controller state's name.</summary>
    [Serializable]
    public sealed class UIAnimState
    {
        public string animationName = "";
        public bool isPositionRelative;
        public bool overrideFirstPosition;
        public int animationNameHash = -1;

        public int GetAnimNameHash()
        {
            if (animationNameHash == -1)
                animationNameHash = Vorlic.Engine.Animation.Animator.StringToHash(animationName);
            return animationNameHash;
        }
    }

    public List<UIAnimState> m_animStates = new();

    public bool HasAnimationStateWithName(string name) => m_animStates.Exists(s => s.animationName == name);

    public void AddState(string name)
    {
        if (!HasAnimationStateWithName(name))
            m_animStates.Add(new UIAnimState { animationName = name });
    }

    public void ChangeAnimaState(int index, string name)
    {
        if (index < 0 || index >= m_animStates.Count)
            throw new ArgumentOutOfRangeException(nameof(index));
        m_animStates[index].animationName = name;
        m_animStates[index].animationNameHash = -1;
    }

    public List<UIAnimState> GetAnimationList() => m_animStates;
}
