/*
 * Offers routines for GET, POST and file upload that hand no result back to the caller. GET and
 * POST share CoAwait, which waits for the answer or the timeout and logs a warning unless the
 * status is OK; the upload waits without a timeout of its own.
 */
using System.Collections;
using System.Text;
using Newtonsoft.Json;

namespace Velquin.Game;

/// <summary>HTTP requests whose outcome is only logged.</summary>
public sealed class NetworkService : VSingletonBehaviour<NetworkService>
{
    public IEnumerator CoHttpGet(string url, float timeout) => CoAwait(() => HttpCall.Get(url), url, timeout);

    public IEnumerator CoHttpPost(string url, object body, float timeout)
    {
        // This method is no iterator, so the body is serialized at the call itself, and changes
        // made to it afterwards are not sent.
        var json = JsonConvert.SerializeObject(body, SerializeSettings.Default);
        return CoAwait(
            () => HttpCall.Post(url, new StringContent(json, Encoding.UTF8, "application/json")),
            url,
            timeout
        );
    }

    public IEnumerator CoUploadFile(string url, MultipartFormDataContent form)
    {
        var call = HttpCall.Post(url, form);
        yield return call;
        if (call.Error != null)
            Log.Error(call.Error);
        else
            Log.Info("Form upload complete!");
    }

    /// <summary>
    /// Takes a function rather than a call, because an iterator's body runs only once the routine
    /// is stepped: the request goes out then, and the deadline counts from there.
    /// </summary>
    static IEnumerator CoAwait(Func<HttpCall> send, string url, float timeout)
    {
        var call = send();
        var deadline = Time.UnscaledNow + timeout;
        yield return Wait.Until(() => call.IsDone || Time.UnscaledNow >= deadline);
        if (call.IsStatusOK())
            yield break;
        Log.Warning("Request failed, {0}", url);
        // A finished call without an Error shows its status, such as HTTP 404, and an unfinished
        // one reads as timeout.
        Log.Warning("Error: {0}", call.IsDone ? call.Error ?? $"HTTP {call.StatusCode}" : "timeout");
    }
}
