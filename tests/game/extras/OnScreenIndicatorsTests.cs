/*
 * Runs the off-screen target indicators in a headless engine with a main camera, an indicator
 * canvas and one target. The constructor builds that scene afresh for each test and registers the
 * target with callbacks that count its entries into and exits from the view. A test then moves or
 * turns the target, steps frames so the indicators update, and reads the indicator or the
 * projection data of the first target.
 */
using System.Numerics;
using Vorlic.Engine;
using Vorlic.Engine.Graphics;
using Vorlic.Engine.Platform;
using Vorlic.Engine.Scene;
using Vorlic.Engine.UI;
using Xunit;

namespace Vorlic.Game.Tests.Extras;

public sealed class OnScreenIndicatorsTests : IDisposable
{
    readonly HeadlessHost m_host;
    readonly OnScreenIndicators m_indicators;
    readonly SceneObject m_target;
    int m_entered;
    int m_exited;

    public OnScreenIndicatorsTests()
    {
        Vorlic.TestKit.StaticState.Reset();
        m_host = new HeadlessHost();
        EngineSetup.AddStandardModules(m_host.Engine);
        var camera = new SceneObject("camera") { Tag = Tags.MainCamera };
        camera.AddComponent<Camera>();
        var canvas = new SceneObject("canvas");
        // The canvas stays inactive until the model is assigned, so the component never becomes
        // active without it.
        canvas.SetActive(false);
        canvas.AddComponent<RectTransform>();
        m_indicators = canvas.AddComponent<OnScreenIndicators>();
        var model = SceneObject.CreateDetached("arrow");
        model.AddComponent<RectTransform>();
        m_indicators.m_indicatorModel = new Template(model);
        canvas.SetActive(true);
        m_target = new SceneObject("target");
        // With x at five times the depth, the target starts far outside the view.
        m_target.Transform.Position = new Vector3(100, 0, 20);
        OnScreenIndicators.AddTarget(m_target, () => m_entered++, () => m_exited++);
    }

    public void Dispose() => m_host.Dispose();

    /// <summary>
    /// Looked up anew on each access; a frame must have been stepped first, so that the indicator
    /// exists.
    /// </summary>
    SceneObject Indicator => m_indicators.Targets[0].indicator!;

    [Fact]
    public void By_default_an_indicator_shows_only_while_its_target_is_off_screen()
    {
        m_host.Step();
        Assert.True(Indicator.ActiveSelf);
        // Starting off screen does not count as an exit.
        Assert.Equal(0, m_exited);

        m_target.Transform.Position = new Vector3(0, 0, 20);
        m_host.Step();
        Assert.False(Indicator.ActiveSelf);
        Assert.Equal(1, m_entered);

        m_target.Transform.Position = new Vector3(100, 0, 20);
        // Three frames off screen still give one exit, so the callback follows the change and not
        // the state.
        m_host.Step(3);
        Assert.True(Indicator.ActiveSelf);
        Assert.Equal(1, m_exited);
        Assert.Equal(1, m_entered);
    }

    [Fact]
    public void Hiding_turns_every_indicator_off_and_showing_brings_them_back()
    {
        m_host.Step();
        OnScreenIndicators.Hide();
        m_host.Step();
        Assert.False(Indicator.ActiveSelf);
        OnScreenIndicators.Show();
        m_host.Step();
        Assert.True(Indicator.ActiveSelf);
    }

    [Theory]
    [InlineData(5f, 0f, 1, 0)]
    [InlineData(-5f, 0f, -1, 0)]
    [InlineData(0f, 3f, 0, 1)]
    [InlineData(0f, 0f, 0, -1)]
    public void A_target_behind_the_camera_is_off_screen_and_pointed_at_from_its_own_side(float x, float y, int side, int end)
    {
        // Behind the camera the projection mirrors a point through the middle of the view, into the view.
        m_target.Transform.Position = new Vector3(x, y, -20f);
        m_host.Step(200);
        Assert.True(Indicator.ActiveSelf);
        Assert.Equal(0, m_entered);

        var size = m_indicators.Owner.GetComponent<RectTransform>()!.Size;
        // Anchored positions are measured from the middle, so an edge lies at half the size less
        // the buffer.
        var edge = size / 2f - new Vector2(m_indicators.m_edgeBuffer);
        var at = Indicator.GetComponent<RectTransform>()!.AnchoredPosition;
        if (side != 0)
            Assert.Equal(side * edge.X, at.X, 2);
        if (end != 0)
            Assert.Equal(end * edge.Y, at.Y, 2);
        if (side == 0)
            Assert.Equal(0f, at.X, 2);
    }

    [Fact]
    public void The_projection_along_a_target_behind_the_camera_stops_only_in_front_of_it()
    {
        m_indicators.m_projectDirection = true;
        // Turned half round, the target points further back, so its line never comes in front of
        // the camera; unturned, it runs from z = -10 past the camera.
        m_target.Transform.Position = new Vector3(0f, 0f, -10f);
        m_target.Transform.Rotation = Angles.Euler(new Vector3(0f, 180f, 0f));
        m_host.Step();
        Assert.False(m_indicators.Targets[0].projectionCalculated);

        m_target.Transform.Rotation = Quaternion.Identity;
        m_host.Step();
        var data = m_indicators.Targets[0];
        Assert.True(data.projectionCalculated);
        Assert.True(data.projectedPosition.Z > 0f);
    }
}
