/*
 * Checks the HTTP routines CommonFunction.Get and Post against a local fake server. Both are
 * engine routines that report through a callback, so each test goes through Run, which starts the
 * routine on a host behaviour, steps the engine until it ends and returns every text the callback
 * received. The count of these texts matters as much as their content, because Get and Post differ
 * in when they call back.
 */
using System.Text;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Framework;
using Vendrix.Game.Tests.Framework.Network;

namespace Vendrix.Game.Tests.Framework.Common;

public sealed class CommonFunctionWebTests : GameTestBase
{
    readonly TestEngine _engine = TestEngine.Start();
    readonly FakeWebServer _server = new();
    readonly string _base;
    readonly Host _host;

    /// <summary>
    /// Has no behaviour of its own; routines need a component to run on.
    /// </summary>
    sealed class Host : Behaviour
    {
    }

    public CommonFunctionWebTests()
    {
        _base = _server.Base;
        _host = new GameObject("host").AddComponent<Host>();
    }

    public override void Dispose()
    {
        _server.Dispose();
        _engine.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Takes a factory instead of a finished routine, so that the callback can be wired to the list
    /// before the request is created.
    /// </summary>
    List<string> Run(Func<Action<string>, System.Collections.IEnumerator> request)
    {
        var calls = new List<string>();
        var routine = _host.StartRoutine(request(calls.Add))!;
        // The reply arrives on a worker thread in real time; frames alone would race past it.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (routine.IsRunning && DateTime.UtcNow < deadline)
        {
            _engine.Step();
            // Gives the worker thread real time between frames; the deadline above keeps a lost
            // reply from hanging the test run.
            Thread.Sleep(2);
        }
        // Tells a timeout from a request that ended without calling back; both would leave the
        // list empty.
        Assert.False(routine.IsRunning);
        return calls;
    }

    static readonly Dictionary<string, string> Headers = new() { ["X-Test"] = "yes" };

    [Fact]
    public void Post_sends_the_raw_body_and_headers_and_hands_back_the_reply()
    {
        var calls = Run(cb => CommonFunction.Post(_base + "ok", Encoding.UTF8.GetBytes("payload"), Headers, cb));
        Assert.Equal(new[] { "hello" }, calls);
        Assert.Equal("POST", _server.LastMethod);
        Assert.Equal("payload", _server.LastBody);
        Assert.Equal("yes", _server.LastHeader);
    }

    /// <summary>
    /// Post stays silent on a failure and on an empty body alike, so its callers cannot rely on a
    /// callback to learn that the request has ended.
    /// </summary>
    [Theory]
    [InlineData("missing")]
    [InlineData("empty")]
    public void Post_calls_back_only_for_a_non_empty_success(string path)
        => Assert.Empty(Run(cb => CommonFunction.Post(_base + path, null, null, cb)));

    /// <summary>
    /// Get calls back in these cases too, with an empty text, so a caller waiting for it always
    /// gets an answer here.
    /// </summary>
    [Theory]
    [InlineData("ok", "hello")]
    [InlineData("missing", "")]
    [InlineData("empty", "")]
    public void Get_calls_back_exactly_once(string path, string expected)
        => Assert.Equal(new[] { expected }, Run(cb => CommonFunction.Get(_base + path, null, null, cb)));

    [Fact]
    public void A_request_to_anything_but_http_is_refused_without_a_network_call()
    {
        // A refused address looks like a failed request to the caller: one empty text from Get,
        // nothing from Post.
        Assert.Equal(new[] { "" }, Run(cb => CommonFunction.Get("file:///etc/passwd", null, null, cb)));
        Assert.Empty(Run(cb => CommonFunction.Post("file:///etc/passwd", null, null, cb)));
        Assert.Null(_server.LastMethod);
    }
}
