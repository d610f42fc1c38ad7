using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vendrix.Game.Tests.Framework.Network;

/// <summary>A loopback HTTP server: "/missing" answers 404, "/empty" an empty 200, any other path "hello".
/// It keeps what the last request carried so a test can check what was sent.</summary>
public sealed class FakeWebServer : IDisposable
{
    readonly HttpListener _listener = new();

    public FakeWebServer()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        Base = $"http://127.0.0.1:{port}/";
        _listener.Prefixes.Add(Base);
        _listener.Start();
        _ = Task.Run(Serve);
    }

    /// <summary>The server's root address, ending in a slash.</summary>
    public string Base { get; }
    public string? LastMethod { get; private set; }
    public string? LastContentType { get; private set; }
    /// <summary>The last request's "X-Test" header.</summary>
    public string? LastHeader { get; private set; }
    public string? LastBody { get; private set; }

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
            LastMethod = ctx.Request.HttpMethod;
            LastContentType = ctx.Request.ContentType;
            LastHeader = ctx.Request.Headers["X-Test"];
            using (var reader = new StreamReader(ctx.Request.InputStream)) LastBody = reader.ReadToEnd();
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
    }
}
