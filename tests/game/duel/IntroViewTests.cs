/*
 * Boots to the main scene, waits for the intro's rival and checks that the intro camera is live
 * with both smiths inside its view.
 */
using Vorlic.Engine.Kits.Cameras;
using Vorlic.TestKit;

namespace Vorlic.Game.Tests.Duel;

/// <summary>What the player sees when a round opens: the smithy's own camera, with both smiths in view.</summary>
public sealed class IntroViewTests : IDisposable
{
    readonly HeadlessBoot m_boot = new(seed: 3);

    public void Dispose() => m_boot.Dispose();

    [Fact]
    public void The_intro_is_seen_through_its_camera_with_the_player_and_the_rival_in_the_picture()
    {
        Assert.True(m_boot.RunToMainScene());
        var intro = (IntroArea)ForgeController.Instance.m_introArea!;
        Assert.True(m_boot.RunUntil(() => intro.Opponent != null, 900), "no rival came");
        m_boot.Step(5);
        var camera = Camera.Main!;
        Assert.Same(intro.m_microgameCamera, camera.GetComponent<CameraBrain>()!.LiveCamera);
        foreach (var smith in new[] { intro.Player!, intro.Opponent!.Owner })
        {
            // One unit above the root stands for the chest, so feet at the picture's edge don't
            // decide the result.
            var chest = camera.WorldToViewportPoint(smith.Transform.Position + Vector3.UnitY);
            // Positive Z means in front of the camera. X and Y run from 0 to 1 across the view,
            // which leaves a margin of 5% at each edge.
            Assert.True(chest.Z > 0f && chest.X is > 0.05f and < 0.95f && chest.Y is > 0.05f and < 0.95f, $"{smith.Name} is out of the picture at {chest}");
        }
    }
}
