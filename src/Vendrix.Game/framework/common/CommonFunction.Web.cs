/*
 * Sends HTTP requests from routines: Post and Get each start SendWeb, yield until its task has
 * completed, then log the outcome. SendWeb turns refusals, network failures and time-outs into an
 * error text with status 0, so both routines judge success from the returned tuple. Post calls
 * back only when a 200 reply brings text, while Get calls back either way.
 */
using System.Collections;
using Vendrix.Engine.Time;

namespace Vendrix.Framework;

/// <summary>Two one-shot web requests as routines; nothing in the game calls them today.</summary>
public static partial class CommonFunction
{
    static readonly HttpClient WebClient = new();

    /// <summary>A POST of raw bytes (5 s time-out); the callback gets a non-empty text of a 200 reply, else nothing.</summary>
    public static IEnumerator Post(string url, byte[]? body, Dictionary<string, string>? headers, Action<string>? callback)
    {
        var send = SendWeb(HttpMethod.Post, url, body, headers, TimeSpan.FromSeconds(5));
        // The routine yields until the task has completed, so reading Result below does not block
        // the game.
        yield return Wait.Until(() => send.IsCompleted);
        var (status, text, error) = send.Result;
        if (error is not null)
        {
            WebDebug(error);
            yield break;
        }
        WebDebug($"{status} {text}");
        if (status == 200 && !string.IsNullOrEmpty(text)) callback?.Invoke(text);
    }

    /// <summary>A GET (1 s time-out); the callback runs exactly once, with the empty text on any failure.</summary>
    public static IEnumerator Get(string url, byte[]? body, Dictionary<string, string>? headers, Action<string>? callback)
    {
        var send = SendWeb(HttpMethod.Get, url, body, headers, TimeSpan.FromSeconds(1));
        yield return Wait.Until(() => send.IsCompleted);
        var (status, text, error) = send.Result;
        WebDebug(error ?? $"{status} {text}");
        // A 404, a 200 with no text and a time-out all reach the caller as the empty text.
        callback?.Invoke(error is null && status == 200 && !string.IsNullOrEmpty(text) ? text : "");
    }

    static async Task<(int Status, string Text, string? Error)> SendWeb(HttpMethod method, string url, byte[]? body,
        Dictionary<string, string>? headers, TimeSpan timeout)
    {
        if (!WebRequestManager.IsWebUrl(url, out var uri)) return (0, "", $"refused request to '{url}': only http and https are followed");
        if (NetworkGate.Refuse("web request " + uri!.Host)) return (0, "", "the network is denied");
        using var request = new HttpRequestMessage(method, uri);
        if (body is { Length: > 0 }) request.Content = new ByteArrayContent(body);
        // HttpRequestMessage refuses content headers such as Content-Type among its request
        // headers, so a refused one is tried on the content; with no body there is no content and
        // it is dropped.
        if (headers is not null)
            foreach (var (key, value) in headers)
                if (!request.Headers.TryAddWithoutValidation(key, value)) request.Content?.Headers.TryAddWithoutValidation(key, value);
        // One token limits both the sending and the reading of the body, so the time-out covers
        // the whole exchange.
        using var cancel = new CancellationTokenSource(timeout);
        try
        {
            using var response = await WebClient.SendAsync(request, cancel.Token).ConfigureAwait(false);
            var text = await response.Content.ReadAsStringAsync(cancel.Token).ConfigureAwait(false);
            return ((int)response.StatusCode, text, null);
        }
        catch (Exception ex) when (ex is HttpRequestException or TaskCanceledException or OperationCanceledException)
        {
            // The query is left out of the logged address.
            return (0, "", $"request to {uri!.GetLeftPart(UriPartial.Path)} failed: {ex.Message}");
        }
    }

    static void WebDebug(string text) => DebugGame.Log(text);
}
