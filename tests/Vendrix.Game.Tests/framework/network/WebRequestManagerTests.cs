/*
 * Sends real HTTP requests from a WebRequestManager in a test engine to a loopback server and
 * checks both the callback's result and what the server received. Callbacks arrive while the
 * engine steps frames, so requests go through Run, which keeps stepping until one comes. The
 * refused URLs and the duplicate manager need no answer from the server.
 */
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Framework;
using WebResponse = Vendrix.Framework.WebResponse;

namespace Vendrix.Game.Tests.Framework.Network;

public class WebRequestManagerTests : GameTestBase
{
    readonly TestEngine _engine = TestEngine.Start();
    readonly FakeWebServer _server = new();
    readonly string _base;
    readonly WebRequestManager _manager;

    public WebRequestManagerTests()
    {
        _base = _server.Base;
        _manager = new GameObject("web").AddComponent<WebRequestManager>();
    }

    public override void Dispose()
    {
        _server.Dispose();
        _engine.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Starts a request with a callback that stores its result, then steps the engine for up to 10
    /// seconds. A null result is a valid outcome, so a separate flag tells "failed" from "never
    /// called back".
    /// </summary>
    WebResponse? Run(Action<Action<WebResponse?>> start)
    {
        WebResponse? result = null;
        var done = false;
        start(r =>
        {
            result = r;
            done = true;
        });
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!done && DateTime.UtcNow < deadline)
        {
            _engine.Step();
            Thread.Sleep(2);
        }
        Assert.True(done, "the request never finished");
        return result;
    }

    [Fact]
    public void A_get_hands_the_body_to_the_callback_in_a_later_frame()
        => Assert.Equal("hello", Run(cb => _manager.GetRequest(_base + "ok", cb))!.text);

    [Fact]
    public void An_http_error_gives_null_and_a_log_line()
    {
        Assert.Null(Run(cb => _manager.GetRequest(_base + "missing", cb)));
        Assert.True(Log.Contains("HTTP 404"));
    }

    /// <summary>
    /// Refusal still calls back, with null, so a caller waiting for an answer is not left hanging.
    /// The last case has no scheme at all.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/x")]
    [InlineData("relative/path")]
    public void Urls_that_are_not_http_or_https_are_refused(string url)
    {
        Assert.Null(Run(cb => _manager.GetRequest(url, cb)));
        Assert.True(Log.Contains("only http and https"));
    }

    [Fact]
    public void A_post_sends_json_with_the_extra_headers()
    {
        var response = Run(cb => _manager.PostRequestByHeaders(_base + "ok", "{\"a\":1}", cb, new List<string> { "X-Test" }, new List<string> { "yes" }));
        Assert.NotNull(response);
        // The space before charset may or may not be sent, so both spellings are brought to one
        // form before comparing.
        Assert.Equal("application/json; charset=utf-8", _server.LastContentType?.Replace(";charset", "; charset"));
        // The server stores header and body before it answers, so both are set by the time Run
        // returns.
        Assert.Equal("yes", _server.LastHeader);
        Assert.Equal("{\"a\":1}", _server.LastBody);
    }

    [Fact]
    public void A_second_manager_removes_itself()
    {
        var second = new GameObject("web2").AddComponent<WebRequestManager>();
        _engine.Step();
        // An engine object tests as false once destroyed, although the C# reference itself is not
        // null.
        Assert.False(second);
        Assert.Same(_manager, WebRequestManager.Instance);
    }
}
