using System.Collections;
using Vorlic.Engine.Routines;
using Vorlic.Engine.Scene;

namespace ZVGameplay;

/// <summary>Destroys its own object a set time after it was created (or first ran).</summary>
public sealed class KillMePlease : Component
{
    public bool m_onAwake = true;
    public float m_killTime;

    protected override void OnCreate()
    {
        if (m_onAwake)
            StartRoutine(Kill());
    }

    protected override void OnStart()
    {
        if (!m_onAwake)
            StartRoutine(Kill());
    }

    IEnumerator Kill()
    {
        yield return Wait.Seconds(m_killTime);
        Owner.Destroy();
    }
}
