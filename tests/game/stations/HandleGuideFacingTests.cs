using Vorlic.TestKit;

namespace Vorlic.Game.Tests.Stations;

/// <summary>The outline of the handle to carve, shown beside the spinning blank: it faces the view, not the spin.</summary>
public sealed class HandleGuideFacingTests : IDisposable
{
    readonly HeadlessBoot m_boot = new(seed: 3);

    public void Dispose() => m_boot.Dispose();

    [Fact]
    public void However_far_the_blank_has_turned_the_guide_faces_the_camera_from_the_same_place()
    {
        Assert.True(m_boot.RunToMainScene());
        var weapon = WeaponManager.Instance.Catalogue[0].weaponBaseObject!.Instantiate();
        var handle = weapon.GetComponentInChildren<Handle>()!;
        m_boot.Step();
        handle.Generate(Vorlic.Content.Forge.HandleRecipes.All()[0]);
        handle.Show();
        var camera = Camera.Main!.Transform;
        // The blank lies across the view, as the lathe holds it, and spins about its own axis.
        var across = Angles.LookRotation(camera.Up, camera.Right);
        Vector3? offset = null;
        foreach (var turn in new[] { 0f, 70f, 135f, 200f, 310f })
        {
            weapon.Transform.Rotation = Quaternion.CreateFromAxisAngle(camera.Right, turn * MathF.PI / 180f) * across;
            m_boot.Step();
            var guide = handle.m_handleSprite!.Transform;
            Assert.True(Vector3.Dot(guide.Forward, camera.Forward) > 0.999f, $"at {turn} degrees the guide faces {guide.Forward}, the camera {camera.Forward}");
            Assert.True(Vector3.Dot(guide.Up, handle.Transform.Up) > 0.999f, $"at {turn} degrees the guide has left the blank's axis");
            var seen = guide.Position - handle.Transform.Position;
            offset ??= seen;
            Assert.True(Vector3.Distance(offset.Value, seen) < 0.001f, $"at {turn} degrees the guide stands at {seen}, not {offset}");
        }
    }
}
