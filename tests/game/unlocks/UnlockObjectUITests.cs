/*
 * Checks the unlock widget's display by building it from bare scene objects and stepping a
 * headless host in slices of 0.02 s. The fill shows the share still locked, so it runs opposite to
 * the percentage text: 20% goes with a fill of 0.8.
 */
using Vorlic.Engine.UI;

namespace Vorlic.Game.Tests.Unlocks;

public sealed class UnlockObjectUITests : IDisposable
{
    readonly HeadlessHost m_host;

    public UnlockObjectUITests()
    {
        Vorlic.TestKit.StaticState.Reset();
        m_host = new HeadlessHost();
        EngineSetup.AddStandardModules(m_host.Engine);
    }

    public void Dispose() => m_host.Dispose();

    [Fact]
    public void The_widget_counts_from_the_current_share_up_to_the_target_and_stops_there()
    {
        var root = new SceneObject("Unlock");
        // The object stays inactive until the fields are set, since activation alone, with no step
        // run, has to produce the text, icon and colour checked below.
        root.SetActive(false);
        var widget = root.AddComponent<UnlockObjectUI>();
        widget.m_fill = new SceneObject("Fill").AddComponent<Image>();
        widget.m_displayIcon = new SceneObject("Icon").AddComponent<RawImage>();
        widget.m_displayIcon2 = new SceneObject("Liquid").AddComponent<RawImage>();
        widget.m_unlockPercentage = new SceneObject("Percent").AddComponent<Text>();
        var metal = new MetalScriptable { unlockClientID = "metal_iron", unlockIcon = new Texture(4, 4), LiquidColour = new Colour(1f, 0.5f, 0.1f) };
        widget.m_itemToUnlock = metal;
        widget.m_currentUnlockedPerc = 0.2f;
        widget.m_percProgress = 0.3f;
        root.SetActive(true);

        Assert.Equal("20%", widget.m_unlockPercentage.Value);
        Assert.Equal(0.8f, widget.m_fill.FillAmount, 3);
        Assert.Same(metal.unlockIcon, widget.m_displayIcon.Texture);
        Assert.Equal(metal.LiquidColour, widget.m_displayIcon2.Colour);

        widget.DoUnlockRoutine();
        // After 40 steps (0.8 s) the text still reads 20%; by 100 steps (2 s) it has reached 0.2 +
        // 0.3 = 50%, and a further 1.2 s must not carry it beyond.
        m_host.Step(40, 0.02f);
        Assert.Equal("20%", widget.m_unlockPercentage.Value);
        m_host.Step(60, 0.02f);
        Assert.Equal("50%", widget.m_unlockPercentage.Value);
        Assert.Equal(0.5f, widget.m_fill.FillAmount, 3);
        m_host.Step(60, 0.02f);
        Assert.Equal("50%", widget.m_unlockPercentage.Value);
    }
}
