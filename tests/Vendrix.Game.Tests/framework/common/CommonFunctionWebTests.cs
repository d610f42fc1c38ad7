using System.Net;
using System.Net.Sockets;
using System.Text;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Framework;

namespace Vendrix.Game.Tests.Framework.Common;

public sealed class CommonFunctionWebTests : IDisposable
{
    readonly TestEngine _engine = TestEngine.Start();
    readonly HttpListener _listener = new();
    readonly string _base;
    readonly Host _host;
    string? _lastMethod;
    string? _lastBody;
    string? _lastHeader;

    sealed class Host : Behaviour
    {
    }

    public CommonFunctionWebTests()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        _base = $"http://127.0.0.1:{port}/";
        _listener.Prefixes.Add(_base);
        _listener.Start();
        _ = Task.Run(Serve);
        _host = new GameObject("host").AddComponent<Host>();
    }

    async Task Serve()
    {
        while (_listener.IsListening)
        {
            HttpListenerContext ctx;
            try
            {
                ctx = await _listener.GetContextAsync();
            }
            catch (Exception ex) when (ex is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            _lastMethod = ctx.Request.HttpMethod;
            _lastHeader = ctx.Request.Headers["X-Test"];
            using (var reader = new StreamReader(ctx.Request.InputStream)) _lastBody = reader.ReadToEnd();
            var path = ctx.Request.Url!.AbsolutePath;
            ctx.Response.StatusCode = path == "/missing" ? 404 : 200;
            var body = Encoding.UTF8.GetBytes(path == "/empty" ? "" : "hello");
            ctx.Response.OutputStream.Write(body);
            ctx.Response.Close();
        }
    }

    public void Dispose()
    {
        _listener.Stop();
        _listener.Close();
        _engine.Dispose();
    }

    List<string> Run(Func<Action<string>, System.Collections.IEnumerator> request)
    {
        var calls = new List<string>();
        var routine = _host.StartRoutine(request(calls.Add))!;
        // The reply arrives on a worker thread in real time; frames alone would race past it.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (routine.IsRunning && DateTime.UtcNow < deadline)
        {
            _engine.Step();
            Thread.Sleep(2);
        }
        Assert.False(routine.IsRunning);
        return calls;
    }

    static readonly Dictionary<string, string> Headers = new() { ["X-Test"] = "yes" };

    [Fact]
    public void Post_sends_the_raw_body_and_headers_and_hands_back_the_reply()
    {
        var calls = Run(cb => CommonFunction.Post(_base + "ok", Encoding.UTF8.GetBytes("payload"), Headers, cb));
        Assert.Equal(new[] { "hello" }, calls);
        Assert.Equal("POST", _lastMethod);
        Assert.Equal("payload", _lastBody);
        Assert.Equal("yes", _lastHeader);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("empty")]
    public void Post_calls_back_only_for_a_non_empty_success(string path)
        => Assert.Empty(Run(cb => CommonFunction.Post(_base + path, null, null, cb)));

    [Theory]
    [InlineData("ok", "hello")]
    [InlineData("missing", "")]
    [InlineData("empty", "")]
    public void Get_calls_back_exactly_once(string path, string expected)
        => Assert.Equal(new[] { expected }, Run(cb => CommonFunction.Get(_base + path, null, null, cb)));

    [Fact]
    public void A_request_to_anything_but_http_is_refused_without_a_network_call()
    {
        Assert.Equal(new[] { "" }, Run(cb => CommonFunction.Get("file:///etc/passwd", null, null, cb)));
        Assert.Empty(Run(cb => CommonFunction.Post("file:///etc/passwd", null, null, cb)));
        Assert.Null(_lastMethod);
    }
}
