/*
 * Checks small parts that need no save data: the camera's fit to the screen, the test for a tall
 * device, palette choice, timed destruction and a chunk's end point. NewHost resets static state
 * before it builds the host, so nothing set by an earlier test carries over. Components that act
 * on waking are put on an inactive object first, then given their fields, then activated.
 */
using System.Numerics;
using Vorlic.Engine.Maths;
using Vorlic.Engine.Platform;
using Vorlic.Engine.Scene;
using Xunit;
using ZVGameplay;
using ZVGameplayDeprecated;

namespace Vorlic.Gameplay.Tests.Kit;

public sealed class SmallComponentTests : IDisposable
{
    readonly HeadlessHost m_host = NewHost();

    static HeadlessHost NewHost()
    {
        Vorlic.TestKit.StaticState.Reset();
        return new HeadlessHost();
    }

    public void Dispose() => m_host.Dispose();

    /// <summary>
    /// The expected rectangles are fractions of the screen and keep a shape about 1.7826 times as
    /// tall as wide. On 1536 by 2048 the width becomes 2048 / 1.7826 = 1149, or 0.748, and the rest
    /// is split into two side bars of 0.126. A taller screen gets its bars above and below.
    /// </summary>
    [Theory]
    [InlineData(1080, 2160, 0f, 0.0543f, 1f, 0.8913f)]
    [InlineData(1536, 2048, 0.126f, 0f, 0.748f, 1f)]
    [InlineData(1080, 1920, 0.0013f, 0f, 0.9973f, 1f)]
    public void The_camera_fit_adds_bars_to_keep_the_reference_shape(float w, float h, float x, float y, float width, float height)
    {
        var r = CameraAutoFit.Fit(w, h);
        Assert.Equal(x, r.X, 3);
        Assert.Equal(y, r.Y, 3);
        Assert.Equal(width, r.Width, 3);
        Assert.Equal(height, r.Height, 3);
    }

    /// <summary>
    /// The height to width ratios are 1.78, 1.8 and 2.17, so a screen slightly taller than 1080 by
    /// 1920 does not count as large yet.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, false)]
    [InlineData(1000, 1800, false)]
    [InlineData(1080, 2340, true)]
    public void A_large_device_is_taller_than_the_standard_shape(float w, float h, bool large)
    {
        using var host = new HeadlessHost(services: new PlatformServices { ScreenSize = () => new Vector2(w, h) });
        Assert.Equal(large, CameraUtils.PlayingOnLargeDevice());
    }

    [Fact]
    public void Palettes_go_round_and_a_disabled_killer_never_kills()
    {
        var palettes = new SceneObject("p").AddComponent<SimplePaletteManager>();
        palettes.Palettes.AddRange(new[] { new SimplePaletteScriptable(), new SimplePaletteScriptable(), new SimplePaletteScriptable() });
        // Levels wrap round the three palettes: 7 % 3 = 1.
        Assert.Same(palettes.Palettes[1], palettes.GetPaletteForLevel(7));

        var quick = new SceneObject("quick");
        quick.AddComponent<KillMePlease>().m_killTime = 0.1f;
        var idle = new SceneObject("idle");
        // Inactive while it is set up, so that the killer first wakes with both its flags already
        // off.
        idle.SetActive(false);
        var killer = idle.AddComponent<KillMePlease>();
        killer.m_onAwake = false;
        killer.Enabled = false;
        idle.SetActive(true);
        m_host.Step(30);
        Assert.False(quick.IsAlive);
        Assert.True(idle.IsAlive);
    }

    /// <summary>
    /// The countdown of 1 s starts while the object is active and must go on after it is hidden.
    /// After 53 frames the object still lives, after 68 it is gone, whichever way the killer was
    /// started.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_killer_destroys_its_object_on_time_even_once_it_is_hidden(bool onAwake)
    {
        var effect = new SceneObject("effect");
        effect.SetActive(false);
        var killer = effect.AddComponent<KillMePlease>();
        killer.m_onAwake = onAwake;
        killer.m_killTime = 1f;
        effect.SetActive(true);
        m_host.Step(3);
        effect.SetActive(false);
        m_host.Step(50);
        Assert.True(effect.IsAlive);
        m_host.Step(15);
        Assert.False(effect.IsAlive);
    }

    /// <summary>
    /// A quarter turn about Y takes (0, 0, 10) to (10, 0, 0). The chunk's position of (5, 5, 5)
    /// must not be added, and the small tolerance allows for rounding in the rotation.
    /// </summary>
    [Fact]
    public void A_chunk_end_point_turns_with_the_chunk_but_ignores_its_place()
    {
        var chunk = new SceneObject("chunk").AddComponent<Chunk>();
        chunk.Transform.Position = new Vector3(5, 5, 5);
        chunk.Transform.Rotation = Angles.Euler(0, 90, 0);
        chunk.SetEndPoint(new Vector3(0, 0, 10));
        Assert.True(Vector3.Distance(new Vector3(10, 0, 0), chunk.EndPoint) < 1e-3f);
    }
}
