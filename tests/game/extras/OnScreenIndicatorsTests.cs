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
        canvas.SetActive(false);
        canvas.AddComponent<RectTransform>();
        m_indicators = canvas.AddComponent<OnScreenIndicators>();
        var model = SceneObject.CreateDetached("arrow");
        model.AddComponent<RectTransform>();
        m_indicators.m_indicatorModel = new Template(model);
        canvas.SetActive(true);
        m_target = new SceneObject("target");
        m_target.Transform.Position = new Vector3(100, 0, 20);
        OnScreenIndicators.AddTarget(m_target, () => m_entered++, () => m_exited++);
    }

    public void Dispose() => m_host.Dispose();

    SceneObject Indicator => m_indicators.Targets[0].indicator!;

    [Fact]
    public void By_default_an_indicator_shows_only_while_its_target_is_off_screen()
    {
        m_host.Step();
        Assert.True(Indicator.ActiveSelf);
        Assert.Equal(0, m_exited);

        m_target.Transform.Position = new Vector3(0, 0, 20);
        m_host.Step();
        Assert.False(Indicator.ActiveSelf);
        Assert.Equal(1, m_entered);

        m_target.Transform.Position = new Vector3(100, 0, 20);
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
}
