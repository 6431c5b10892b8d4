using System.Text;

namespace Velquin.Engine;

/// <summary>An HTTP request to poll or yield. It is done at the start of a later frame, and never throws.</summary>
public sealed class HttpCall : IWait
{
    static readonly HttpClient s_client = new()
    {
        Timeout = TimeSpan.FromSeconds(30),
        MaxResponseContentBufferSize = 16 << 20,
    };

    HttpCall() { }

    public bool IsDone { get; private set; }

    /// <summary>Null on success; else why there was no answer, or the status of a failing one.</summary>
    public string? Error { get; private set; }

    /// <summary>0 when there was no answer.</summary>
    public int StatusCode { get; private set; }
    public byte[] Bytes { get; private set; } = [];
    public string Text => Encoding.UTF8.GetString(Bytes);

    bool IWait.KeepWaiting => !IsDone;

    /// <param name="address">Absolute, or relative to <see cref="Application.ServerAddress"/>.</param>
    public static HttpCall Get(string address) => Send(HttpMethod.Get, address, null, []);

    /// <inheritdoc cref="Get"/>
    public static HttpCall Post(string address, HttpContent content, params (string Name, string Value)[] headers) =>
        Send(HttpMethod.Post, address, content, headers);

    static HttpCall Send(HttpMethod method, string address, HttpContent? content, (string Name, string Value)[] headers)
    {
        var call = new HttpCall();
        var server = Application.ServerAddress;
        BackgroundWork.Track(Task.Run(Exchange));
        return call;

        async Task Exchange()
        {
            try
            {
                using var request = new HttpRequestMessage(method, new Uri(await server, address))
                {
                    Content = content,
                };
                foreach (var (name, value) in headers)
                    request.Headers.TryAddWithoutValidation(name, value);
                using var response = await s_client.SendAsync(request);
                var (status, bytes) = ((int)response.StatusCode, await response.Content.ReadAsByteArrayAsync());
                call.Finish(
                    status,
                    bytes,
                    response.IsSuccessStatusCode ? null : $"HTTP {status} {response.ReasonPhrase}"
                );
            }
            catch (Exception error)
            {
                call.Finish(0, [], error.Message);
            }
        }
    }

    void Finish(int status, byte[] bytes, string? error) =>
        BackgroundWork.Post(() => (StatusCode, Bytes, Error, IsDone) = (status, bytes, error, true));
}
