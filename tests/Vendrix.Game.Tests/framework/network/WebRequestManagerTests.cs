using System.Net;
using System.Net.Sockets;
using System.Text;
using Vendrix.Engine.Core;
using Vendrix.Engine.Hosting;
using Vendrix.Framework;
using WebResponse = Vendrix.Framework.WebResponse;

namespace Vendrix.Game.Tests.Framework.Network;

public class WebRequestManagerTests : IDisposable
{
    readonly TestEngine _engine = TestEngine.Start();
    readonly HttpListener _listener = new();
    readonly string _base;
    readonly WebRequestManager _manager;
    string? _lastContentType;
    string? _lastHeader;
    string? _lastBody;

    public WebRequestManagerTests()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        _base = $"http://127.0.0.1:{port}/";
        _listener.Prefixes.Add(_base);
        _listener.Start();
        _ = Task.Run(Serve);
        _manager = new GameObject("web").AddComponent<WebRequestManager>();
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
            _lastContentType = ctx.Request.ContentType;
            _lastHeader = ctx.Request.Headers["X-Test"];
            using (var reader = new StreamReader(ctx.Request.InputStream)) _lastBody = reader.ReadToEnd();
            ctx.Response.StatusCode = ctx.Request.Url!.AbsolutePath == "/missing" ? 404 : 200;
            var body = Encoding.UTF8.GetBytes("hello");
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
        Assert.Equal("application/json; charset=utf-8", _lastContentType?.Replace(";charset", "; charset"));
        Assert.Equal("yes", _lastHeader);
        Assert.Equal("{\"a\":1}", _lastBody);
    }

    [Fact]
    public void A_second_manager_removes_itself()
    {
        var second = new GameObject("web2").AddComponent<WebRequestManager>();
        _engine.Step();
        Assert.False(second);
        Assert.Same(_manager, WebRequestManager.Instance);
    }
}
