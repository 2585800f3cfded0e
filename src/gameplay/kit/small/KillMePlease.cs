using System.Collections;
using Vorlic.Engine;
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
            ScheduleKill();
    }

    protected override void OnStart()
    {
        if (!m_onAwake)
            ScheduleKill();
    }

    // The kill belongs to no component, so that hiding the object before its time does not call it off.
    void ScheduleKill() => EngineCore.Current.Routines.StartUnowned(Kill(Owner, m_killTime));

    static IEnumerator Kill(SceneObject target, float delay)
    {
        yield return Wait.Seconds(delay);
        if (target.IsAlive)
            target.Destroy();
    }
}
