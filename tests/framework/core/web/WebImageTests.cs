/*
 * Checks how WebImage fetches, caches, shares and cancels picture requests, with FakeHttp in place
 * of the network. Each test sets the answers by address, starts requests and steps the boot until
 * the callbacks have run; an address without an answer gets a 404. Later requests may be served
 * from the texture still in memory or from the cache file, and the tests tell these apart by the
 * recorded requests, the isCached flag and whether a step was needed.
 */
using Vorlic.TestKit;
using ZVCore.Utils;

namespace Vorlic.Framework.Tests.Core.Web;

public sealed class WebImageTests
{
    readonly FakeHttp m_http = new();

    /// <summary>
    /// Workers run inline, so their work is done on the test's own thread and a few steps are
    /// enough to see the outcome.
    /// </summary>
    HeadlessBoot Boot() => new(services: new PlatformServices { Http = m_http, RunWorkersInline = true });

    [Fact]
    public void Keys_are_stable_and_addresses_that_share_a_half_do_not_collide()
    {
        Assert.Equal(WebImage.GetHashCodeInt64("https://a.example/x.png"), WebImage.GetHashCodeInt64("https://a.example/x.png"));
        // The addresses are equally long and differ only in four digits in the middle, so a key
        // that ignored that part would give fewer than 2000 different values.
        var keys = Enumerable.Range(0, 2000).Select(i => WebImage.GetHashCodeInt64($"https://cdn.example/{i:D4}/same-second-half.png")).ToHashSet();
        Assert.Equal(2000, keys.Count);
    }

    [Fact]
    public void Two_requests_for_one_address_each_get_one_answer_and_a_cancelled_one_none()
    {
        using var boot = Boot();
        m_http.Answers["https://img.example/a.png"] = FakeHttp.Picture();
        var answers = new List<string>();
        WebImage.Request("https://img.example/a.png", _ => answers.Add("first"), _ => answers.Add("first failed"), cancelKey: "one");
        WebImage.Request("https://img.example/a.png", _ => answers.Add("second"), _ => answers.Add("second failed"), cancelKey: "two");
        WebImage.Request("https://img.example/a.png", _ => answers.Add("third"), _ => answers.Add("third failed"), cancelKey: "three");
        // Cancelled before the first step, while the request still waits, so neither its answer
        // nor its failure may be reported.
        WebImage.CancelRequest("three");
        boot.Step(10);
        // Sorted, because the order in which the two are answered is not part of what is checked.
        Assert.Equal(new[] { "first", "second" }, answers.Order());
        Assert.True(boot.Host.Services.Files.Exists(WebImage.CacheFilePath(WebImage.GetHashCodeInt64("https://img.example/a.png"))));
    }

    [Fact]
    public void Undecodable_answers_and_cache_files_fail_or_are_fetched_again_and_free_their_slot()
    {
        using var boot = Boot();
        m_http.Answers["https://img.example/bad.png"] = "not a picture"u8.ToArray();
        var failures = new List<string>();
        WebImage.Request("https://img.example/bad.png", _ => Assert.Fail("no picture"), failures.Add);
        boot.Step(5);
        Assert.Single(failures);

        var key = WebImage.GetHashCodeInt64("https://img.example/good.png");
        boot.Host.Services.Files.WriteBytes(WebImage.CacheFilePath(key), "damaged"u8.ToArray());
        // The time written beside the damaged file is the present, so the entry does not count as
        // old. It is the failed decoding that must send the request on to the network, which the
        // check of Requested confirms.
        boot.Host.Services.Files.WriteBytes(WebImage.CacheFilePath(key) + ".time", System.Text.Encoding.ASCII.GetBytes(TimeUtils.GetEpochTimeMills().ToString(System.Globalization.CultureInfo.InvariantCulture)));
        m_http.Answers["https://img.example/good.png"] = FakeHttp.Picture();
        WebImage.ServerImage? got = null;
        WebImage.Request("https://img.example/good.png", image => got = image);
        boot.Step(5);
        Assert.NotNull(got);
        Assert.Equal(2, got!.texture.Width);
        Assert.Contains("https://img.example/good.png", m_http.Requested);
        // A failed decoding must give its slot back too; a count left above 0 would take room from
        // later requests.
        Assert.Equal(0, WebImage.IOOperations);

        var missing = new List<string>();
        WebImage.LoadImageFromDisk("file:///nowhere.png", _ => Assert.Fail("nothing there"), missing.Add);
        boot.Step(3);
        Assert.Single(missing);
        Assert.Equal(0, WebImage.IOOperations);
    }

    [Fact]
    public void A_live_texture_answers_from_memory_and_an_empty_cancel_key_does_nothing()
    {
        using var boot = Boot();
        m_http.Answers["https://img.example/a.png"] = FakeHttp.Picture();
        WebImage.ServerImage? first = null;
        WebImage.Request("https://img.example/a.png", image => first = image);
        boot.Step(5);
        WebImage.ServerImage? second = null;
        WebImage.Request("https://img.example/a.png", image => second = image);
        // No step comes between the request and this check: with the texture in memory, the
        // callback runs inside Request itself.
        Assert.True(second!.isCached);
        Assert.Same(first!.texture, second.texture);
        var called = false;
        // The texture is in memory, so an answer would come at once; the empty cancel key alone
        // keeps the request from being made.
        WebImage.Request("https://img.example/a.png", _ => called = true, cancelKey: "");
        Assert.False(called);
    }

    /// <summary>The requests still waiting for an answer, which a cancel key holds until it is cancelled.</summary>
    static int Waiting() =>
        ((IDictionary)typeof(WebImage).GetField("s_onGoingRequests", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!
            .GetValue(null)!).Values.Cast<ICollection>().Sum(l => l.Count);

    [Fact]
    public void Answers_from_memory_leave_nothing_waiting_under_their_cancel_key()
    {
        using var boot = Boot();
        m_http.Answers["https://img.example/a.png"] = FakeHttp.Picture();
        WebImage.ServerImage? first = null;
        WebImage.Request("https://img.example/a.png", image => first = image, cancelKey: "offers");
        boot.Step(5);
        Assert.NotNull(first);
        // Waiting finds the private field s_onGoingRequests by its name through reflection, so
        // renaming that field breaks this test only when it runs.
        Assert.Equal(0, Waiting());

        var hits = 0;
        for (var i = 0; i < 100; i++)
            WebImage.Request("https://img.example/a.png", _ => hits++, cancelKey: "offers");
        // All hundred answers came without a step. Had each request been entered under the key and
        // left there, the count below would be 100.
        Assert.Equal(100, hits);
        Assert.Equal(0, Waiting());
        // Keeps the texture reachable through the loop, so that a collection cannot take it and
        // turn an answer from memory into a new fetch.
        GC.KeepAlive(first!.texture);
    }
}
