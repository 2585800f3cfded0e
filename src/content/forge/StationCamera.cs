using Vorlic.Content.Look;
using Vorlic.Engine.Kits.Cameras;

namespace Vorlic.Content.Forge;

/// <summary>Puts a station's virtual camera in place: where it stands, what it looks at, its lens and its shake.</summary>
public static class StationCamera
{
    /// <summary>A camera set aside (priority 0) until the station's turn, with a noise stage the shakes switch on.</summary>
    public static Build Add(Build parent, string name, Vector3 at, Vector3 lookAt, float fieldOfView = 50f)
    {
        Build? made = null;
        parent.Child(name, c =>
        {
            c.At(at);
            c.Node.Transform.LocalRotation = Angles.LookRotation(lookAt - at, Vector3.UnitY);
            c.With<VirtualCamera>(v =>
            {
                v.Priority = 0;
                v.FieldOfView = fieldOfView;
                v.Noise = new CameraNoiseStage { AmplitudeGain = 1.4f, FrequencyGain = 1.2f };
                v.BlendIn = CameraBlend.EaseInOut(0.9f);
            });
            made = c;
        });
        return made!;
    }
}
