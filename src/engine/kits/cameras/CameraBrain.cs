using Vorlic.Engine.Graphics;

namespace Vorlic.Engine.Kits.Cameras;

/// <summary>
/// Sits on the real camera's object and moves it to the live virtual camera's view, blending when the live
/// camera changes: by the new camera's own blend, else by <see cref="DefaultBlend"/>.
/// </summary>
public sealed class CameraBrain : Component, ICopyAware
{
    VirtualCamera? m_live;
    VirtualCamera? m_from;
    CameraState m_fromSnapshot;
    bool m_fromIsSnapshot;
    CameraBlend m_blend;
    float m_blendTime;

    public CameraBlend DefaultBlend { get; set; } = CameraBlend.EaseInOut(2f);

    /// <summary>Follows real time, so the view still moves while the game is paused.</summary>
    public bool IgnoreTimeScale { get; set; }

    public VirtualCamera? LiveCamera => m_live;

    public bool IsBlending => m_from != null || m_fromIsSnapshot;

    /// <summary>The view the real camera was given last.</summary>
    public CameraState Output { get; private set; }

    protected override void OnEnable() => CameraRigModule.Current.Add(this);

    protected override void OnDisable() => CameraRigModule.CurrentOrNull?.Remove(this);

    internal void Drive(VirtualCamera? best, float deltaTime)
    {
        if (best != m_live)
        {
            if (m_live == null || best == null)
            {
                EndBlend();
            }
            else
            {
                var blend = best.BlendIn ?? DefaultBlend;
                if (blend.IsCut)
                {
                    EndBlend();
                }
                else
                {
                    // A blend begun in the middle of another starts from the view as it then stood.
                    m_fromIsSnapshot = IsBlending;
                    m_fromSnapshot = Output;
                    m_from = m_fromIsSnapshot ? null : m_live;
                    m_blend = blend;
                    m_blendTime = 0f;
                }
            }

            m_live = best;
        }

        if (m_live == null)
            return;

        var state = m_live.State;
        if (IsBlending)
        {
            m_blendTime += deltaTime;
            var t = m_blend.Duration <= 0f ? 1f : m_blendTime / m_blend.Duration;
            var from = m_from is { IsAlive: true } f ? f.State : m_fromSnapshot;
            state = CameraState.Lerp(from, state, m_blend.Weight(t));
            if (t >= 1f)
                EndBlend();
        }

        Output = state;
        Transform.SetPositionAndRotation(state.Position, state.Rotation);
        if (GetComponent<Camera>() is { } camera)
            camera.FieldOfView = state.FieldOfView;
    }

    void EndBlend()
    {
        m_from = null;
        m_fromIsSnapshot = false;
        m_blendTime = 0f;
    }

    void ICopyAware.OnCopied(ObjectMap map)
    {
        m_live = null;
        EndBlend();
    }
}
