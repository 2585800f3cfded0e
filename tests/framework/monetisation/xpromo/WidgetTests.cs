/*
 * Checks two small ad widgets on a headless host, without a manager or a served ad: the text of
 * the close countdown, and the grid of press counters with its base64 form. Each test resets
 * static state before it creates the host, then feeds the component values directly.
 */
using Vorlic.Engine.UI;
using Vorlic.TestKit;
using ZVXPromo.UI;

namespace Vorlic.Framework.Tests.Monetisation.XPromo;

public sealed class WidgetTests
{
    [Theory]
    [InlineData(4.3f, "5")]
    [InlineData(0.2f, "1")]
    [InlineData(74.5f, "75")]
    public void The_countdown_shows_the_seconds_left_rounded_up_and_no_modulo(float remaining, string shown)
    {
        StaticState.Reset();
        using var host = new HeadlessHost();
        var obj = new SceneObject("Timer");
        var text = UiBuild.Element("Count", obj.Transform).AddComponent<Text>();
        var counter = obj.AddComponent<CloseCounterController>();
        // The component is wired by hand, before the first host step, as no prefab does it here.
        counter.m_timerText = text.Owner;
        counter.m_fullTime = 100f;
        host.Step();
        counter.DisplayTime(remaining);
        Assert.Equal(shown, text.Value);
    }

    /// <summary>
    /// The cells fit 5 columns by 10 rows. On 1080 by 1920 a cell is 216 by 192, so (540, 960) is
    /// column 2, row 5, and 5 * 5 + 2 = 27. An x of 1080 or a y of 1920 is already outside.
    /// </summary>
    [Theory]
    [InlineData(540f, 960f, 27)]
    [InlineData(0f, 0f, 0)]
    [InlineData(1079f, 1919f, 49)]
    [InlineData(1080f, 0f, -1)]
    [InlineData(-1f, 500f, -1)]
    [InlineData(500f, 1920f, -1)]
    public void A_press_lands_in_its_cell_and_one_outside_the_screen_is_not_counted(float x, float y, int cell)
    {
        StaticState.Reset();
        using var host = new HeadlessHost();
        var recorder = new SceneObject("R").AddComponent<TouchCounterRecorder>();
        recorder.StartHeatMap(false);
        recorder.RecordPress(new Vector2(x, y), new Vector2(1080f, 1920f));
        var counts = Enumerable.Range(0, 50).Select(recorder.CountAt).ToArray();
        Assert.Equal(cell < 0 ? 0 : 1, counts.Sum(c => c));
        if (cell >= 0)
            Assert.Equal(1, counts[cell]);
    }

    [Fact]
    public void The_grid_encodes_as_base64_and_its_counters_wrap()
    {
        StaticState.Reset();
        using var host = new HeadlessHost();
        var recorder = new SceneObject("R").AddComponent<TouchCounterRecorder>();
        recorder.StartHeatMap(false);
        // Fifty zero bytes make 68 base64 characters, the last of them padding.
        Assert.Equal(new string('A', 67) + "=", recorder.GetBase64());
        for (var i = 0; i < 255; i++)
            recorder.RecordPress(new Vector2(1f, 1f), new Vector2(100f, 100f));
        // A counter is one byte: 255 is its highest value and the next press takes it to 0.
        Assert.Equal(255, recorder.CountAt(0));
        recorder.RecordPress(new Vector2(1f, 1f), new Vector2(100f, 100f));
        Assert.Equal(0, recorder.CountAt(0));
        recorder.RecordPress(new Vector2(1f, 1f), new Vector2(100f, 100f));
        // The first byte is now 1, whose bits split into "A" and "Q"; the other counters are still
        // zero.
        Assert.Equal("AQ" + new string('A', 65) + "=", recorder.GetBase64());
    }
}
