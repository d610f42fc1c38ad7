/*
 * Runs web requests in the background while engine routines wait for them. The public request
 * methods start a routine; it calls Send, which checks the URL and the network gate, builds the
 * message and passes it to SendAsync. The routine polls the task, unpacks it with Finish and then
 * runs the callback itself, so the callback never runs inside the HTTP task. Expected failures
 * travel as a null response with an error text, not as exceptions. Down has no callback and writes
 * a file instead.
 */
using System.Collections;
using System.Net.Http.Headers;
using System.Text;
using Vendrix.Engine.Core;
using Vendrix.Engine.Time;

namespace Vendrix.Framework;

/// <summary>
/// HTTP requests as routines that wait across frames and hand the response to a callback (null on failure).
/// Only http and https URLs are followed; certificates are checked by the platform's standard rules.
/// </summary>
public sealed class WebRequestManager : Behaviour
{
    /// <summary>
    /// One client serves all instances, so connections are reused. A request that exceeds the
    /// timeout throws TaskCanceledException, which SendAsync turns into an error text.
    /// </summary>
    static readonly HttpClient Client = new(new SocketsHttpHandler { AllowAutoRedirect = true, MaxAutomaticRedirections = 5 })
    {
        Timeout = TimeSpan.FromSeconds(30),
    };

    public static WebRequestManager? Instance { get; private set; }

    public override void Awake()
    {
        // When KeepFirst returns false, Instance keeps its present value.
        if (!PersistentSingleton.KeepFirst(this, Instance)) return;
        Instance = this;
    }

    public override void OnDestroy()
    {
        // Only the registered instance clears the reference, so destroying a duplicate leaves the
        // working one reachable.
        if (ReferenceEquals(Instance, this)) Instance = null;
    }

    public void GetRequest(string url, Action<WebResponse?> callback) => StartRoutine(Get(url, callback));

    /// <summary>Downloads an image; the callback gets its bytes (PNG or JPEG) or null.</summary>
    public void GetTextureRequest(string url, Action<byte[]?> callback) => StartRoutine(GetTexture(url, callback));

    /// <summary>
    /// Null header lists make Send add no extra headers.
    /// </summary>
    public void PostRequest(string url, string data, Action<WebResponse?> callback)
        => StartRoutine(PostData(url, data, callback, null, null));

    public void PostRequestByHeaders(string url, string data, Action<WebResponse?> callback, List<string> keyHeaders, List<string> valueHeaders)
        => StartRoutine(PostData(url, data, callback, keyHeaders, valueHeaders));

    public void PostRequestByForm(string url, string data, Action<WebResponse?> callback, List<string> keyHeaders, List<string> valueHeaders,
        List<int> keyFields, List<string> valueFields)
        => StartRoutine(PostDataByForm(url, data, callback, keyHeaders, valueHeaders, keyFields, valueFields));

    public void HttpDownTextureToLocal(string url, string path) => StartRoutine(Down(url, path));

    /// <summary>True for absolute http or https URLs; anything else (file:, ftp:, relative) is refused.</summary>
    public static bool IsWebUrl(string url, out Uri? uri)
        => Uri.TryCreate(url, UriKind.Absolute, out uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    public IEnumerator Get(string url, Action<WebResponse?> callback)
    {
        // A refused URL comes back as an already completed task, so the wait ends and the callback
        // still gets its null.
        var send = Send(HttpMethod.Get, url, null);
        yield return Wait.Until(() => send.IsCompleted);
        var (response, error) = Finish(send);
        if (error is not null) Log.Error(error);
        callback(response);
    }

    public IEnumerator GetTexture(string url, Action<byte[]?> callback)
    {
        var send = Send(HttpMethod.Get, url, null);
        yield return Wait.Until(() => send.IsCompleted);
        var (response, error) = Finish(send);
        if (error is not null) Log.Error(error);
        // A successful response whose bytes are neither PNG nor JPEG also gives null, and that
        // case is not logged.
        callback(response is not null && WebImage.IsImage(response.data) ? response.data : null);
    }

    /// <summary>A standard form-encoded POST of <paramref name="data"/>.</summary>
    public IEnumerator Post(string url, string data, Action<WebResponse?> callback)
    {
        // The text is sent as given, so the caller must already have form-encoded the names and
        // values.
        var send = Send(HttpMethod.Post, url, new StringContent(data, Encoding.UTF8, "application/x-www-form-urlencoded"));
        yield return Wait.Until(() => send.IsCompleted);
        var (response, error) = Finish(send);
        if (error is not null) Log.Error(error);
        callback(response);
    }

    public IEnumerator PostData(string url, string data, Action<WebResponse?> callback, List<string>? keyHeaders, List<string>? valueHeaders)
    {
        var content = JsonBody(data);
        var send = Send(HttpMethod.Post, url, content, keyHeaders, valueHeaders);
        yield return Wait.Until(() => send.IsCompleted);
        // The error text is dropped here: unlike Get and Post, a failure reaches the caller as
        // null with nothing logged.
        callback(Finish(send).Response);
    }

    /// <summary>Like <see cref="PostData"/>: the JSON text is the body and the form fields go unused.</summary>
    public IEnumerator PostDataByForm(string url, string data, Action<WebResponse?> callback, List<string>? keyHeaders, List<string>? valueHeaders,
        List<int> keyFields, List<string> valueFields)
    {
        var send = Send(HttpMethod.Post, url, JsonBody(data), keyHeaders, valueHeaders);
        yield return Wait.Until(() => send.IsCompleted);
        callback(Finish(send).Response);
    }

    /// <summary>
    /// The outcome shows only in the log and on disk, since the caller gets no callback.
    /// </summary>
    public IEnumerator Down(string url, string path)
    {
        var send = Send(HttpMethod.Get, url, null);
        yield return Wait.Until(() => send.IsCompleted);
        var (response, error) = Finish(send);
        if (response is null)
        {
            Log.Info(error ?? "download failed");
            yield break;
        }
        // Narrower than GetTexture: a JPEG is turned away here.
        if (!WebImage.IsPng(response.data))
        {
            Log.Info($"download from {url} is not a PNG image; nothing written");
            yield break;
        }
        try
        {
            // Replaces an existing file. A missing folder raises an IOException subtype, so it is
            // logged below; other exception types leave the routine.
            File.WriteAllBytes(path, response.data);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Info($"could not write {path}: {ex.Message}");
        }
        yield return Wait.Seconds(0.01f);
    }

    static StringContent JsonBody(string data)
    {
        var content = new StringContent(data, Encoding.UTF8);
        // StringContent starts out as text/plain, so the type is replaced; the charset matches the
        // UTF-8 encoding used above.
        content.Headers.ContentType = MediaTypeHeaderValue.Parse("application/json;charset=utf-8");
        return content;
    }

    static Task<(WebResponse? Response, string? Error)> Send(HttpMethod method, string url, HttpContent? content,
        List<string>? keyHeaders = null, List<string>? valueHeaders = null)
    {
        // This check must come before the gate, which reads uri.Host and relies on a parsed
        // address.
        if (!IsWebUrl(url, out var uri))
            return Task.FromResult<(WebResponse?, string?)>((null, $"refused request to '{url}': only http and https are followed"));
        if (NetworkGate.Refuse("web request " + uri!.Host)) return Task.FromResult<(WebResponse?, string?)>((null, "the network is denied"));
        var request = new HttpRequestMessage(method, uri) { Content = content };
        // Names and values pair up by index and stop at the shorter list: three names with two
        // values send two headers. A Content-Type entry is not accepted among request headers, so
        // the body keeps its own.
        if (keyHeaders is not null && valueHeaders is not null)
            for (var i = 0; i < keyHeaders.Count && i < valueHeaders.Count; i++)
                request.Headers.TryAddWithoutValidation(keyHeaders[i], valueHeaders[i]);
        return SendAsync(request);
    }

    /// <summary>
    /// Disposes the request, and its content with it, once done; a message can therefore be sent
    /// only once.
    /// </summary>
    static async Task<(WebResponse? Response, string? Error)> SendAsync(HttpRequestMessage request)
    {
        try
        {
            using (request)
            using (var response = await Client.SendAsync(request).ConfigureAwait(false))
            {
                // The body is copied to an array before the response is disposed, so WebResponse
                // stays usable afterwards.
                var body = await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
                // Any status outside 200 to 299 loses its body: a 404 gives a null response and
                // "HTTP 404 from" the address.
                if (!response.IsSuccessStatusCode) return (null, $"HTTP {(int)response.StatusCode} from {request.RequestUri}");
                // A redirect must not carry the request off the web.
                if (response.RequestMessage?.RequestUri is { } final && !IsWebUrl(final.ToString(), out _))
                    return (null, $"refused redirect to {final}");
                return (new WebResponse(body, (int)response.StatusCode), null);
            }
        }
        catch (Exception ex) when (ex is HttpRequestException or TaskCanceledException or InvalidOperationException)
        {
            return (null, ex.Message);
        }
    }

    /// <summary>
    /// Call only once the task has completed, as an unfinished one would read as "request failed".
    /// Checking for success first keeps Result from throwing; a faulted task gives its innermost
    /// message, and a cancelled one has no exception, hence the fallback text.
    /// </summary>
    static (WebResponse? Response, string? Error) Finish(Task<(WebResponse? Response, string? Error)> send)
        => send.IsCompletedSuccessfully ? send.Result : (null, send.Exception?.GetBaseException().Message ?? "request failed");
}
