using System.Runtime.CompilerServices;

namespace ZVGameplay;

/// <summary>
/// Runs a fixed set of numbered states, each with optional enter, update and exit actions. A requested change is
/// never applied inside the request: the owner's next <see cref="Update"/> applies it.
/// </summary>
public sealed class StateMachine
{
    /// <summary>An action of a state.</summary>
    public delegate void Function();

    readonly bool m_debug;
    readonly Function?[] m_onEnterFunc;
    readonly Function?[] m_onExitFunc;
    readonly Function?[] m_onUpdateFunc;
    int m_currentState = -1;
    int m_NextState = -1;
    int m_lastState = -1;
    float m_time;

    /// <summary>Sized by the member that follows the last state of the owner's enumeration.</summary>
    public StateMachine(Enum nStates)
        : this(Convert.ToInt32(nStates, System.Globalization.CultureInfo.InvariantCulture), false)
    {
    }

    public StateMachine(int nStates, bool debug)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(nStates);
        m_debug = debug;
        m_onEnterFunc = new Function?[nStates];
        m_onExitFunc = new Function?[nStates];
        m_onUpdateFunc = new Function?[nStates];
    }

    /// <summary>Replaces all three actions of the state; any may be null.</summary>
    public void RegisterState<TState>(TState State, Function? OnEnter, Function? OnUpdate, Function? OnExit)
        where TState : struct, Enum
    {
        var index = Checked(State);
        m_onEnterFunc[index] = OnEnter;
        m_onUpdateFunc[index] = OnUpdate;
        m_onExitFunc[index] = OnExit;
    }

    /// <summary>Asks for a state; the next tick applies it. Only the last request before a tick counts.</summary>
    public void SetState<TState>(TState state) where TState : struct, Enum
    {
        m_NextState = Checked(state);
        if (m_debug)
            Log.Info($"SET From {m_currentState} to {m_NextState}");
    }

    public bool IsState<TState>(TState state) where TState : struct, Enum => m_currentState == ValueOf(state);

    /// <summary>The current state, -1 until the first change has been applied.</summary>
    public int GetState() => m_currentState;

    public int GetLastState() => m_lastState;

    /// <summary>Seconds of scaled time spent in the current state.</summary>
    public float GetStateTime() => m_time;

    /// <summary>One tick, from the owner's per-frame call.</summary>
    public void Update()
    {
        m_time += Time.DeltaTime;
        if (m_NextState != m_currentState)
        {
            if (m_currentState >= 0)
                Execute(m_onExitFunc[m_currentState]);

            // Read again: an exit action may have redirected the change.
            if (m_debug)
                Log.Info($"From {m_currentState} to {m_NextState}");
            m_lastState = m_currentState;
            m_currentState = m_NextState;
            Execute(m_onEnterFunc[m_currentState]);

            // After the enter action, so that it still reads the time of the state that was left.
            m_time = 0f;
        }

        if (m_currentState >= 0)
            Execute(m_onUpdateFunc[m_currentState]);
    }

    static void Execute(Function? f) => f?.Invoke();

    static int ValueOf<TState>(TState state) where TState : struct, Enum =>
        Unsafe.SizeOf<TState>() switch
        {
            1 => Unsafe.As<TState, byte>(ref state),
            2 => Unsafe.As<TState, short>(ref state),
            8 => (int)Unsafe.As<TState, long>(ref state),
            _ => Unsafe.As<TState, int>(ref state),
        };

    int Checked<TState>(TState state) where TState : struct, Enum
    {
        var index = ValueOf(state);
        if (index < 0 || index >= m_onEnterFunc.Length)
            throw new ArgumentOutOfRangeException(nameof(state), $"State {index} is outside the {m_onEnterFunc.Length} states of this machine");
        return index;
    }
}
