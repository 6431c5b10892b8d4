using Newtonsoft.Json.Linq;

namespace Velquin.Game;

/// <summary>A server operation being put together: its event key and its attributes, in order.</summary>
public sealed class LogEventRequest
{
    readonly JObject m_attributes = [];
    string m_eventKey = "";
    int m_maxResponseTime = BackendClient.kDefaultTimeoutMillis;
    bool m_durable;

    public string EventKey => m_eventKey;

    public LogEventRequest SetEventKey(string eventKey)
    {
        m_eventKey = eventKey;
        return this;
    }

    public LogEventRequest SetMaxResponseTimeInMillis(int millis)
    {
        m_maxResponseTime = millis;
        return this;
    }

    public LogEventRequest SetDurable(bool durable)
    {
        m_durable = durable;
        return this;
    }

    public LogEventRequest SetEventAttribute(string key, long value) => Set(key, value);

    /// <summary>Sent as 1 or 0.</summary>
    public LogEventRequest SetEventAttribute(string key, bool value) => Set(key, value ? 1 : 0);

    /// <summary>Null is sent as the empty text.</summary>
    public LogEventRequest SetEventAttribute(string key, string? value) => Set(key, value ?? "");

    public LogEventRequest SetEventAttribute(string key, IEnumerable<string> values) => Set(key, new JArray(values));

    public LogEventRequest SetEventAttribute(string key, JObject value) => Set(key, value);

    public LogEventRequest SetEventAttribute(string key, List<JObject> values) => Set(key, new JArray(values));

    /// <summary>Resolves with the answer's script data, or rejects with a <see cref="GameSparkException"/>.</summary>
    public IPromise<JObject> Send()
    {
        var probe = Profiler.Start(m_eventKey);
        // The server answers a repeat of the id with the first answer, so a request whose answer was lost can go again.
        var request = new Request(RequestKind.LogEvent, m_attributes, m_eventKey, Guid.NewGuid().ToString("N"));
        var client = BackendClient.Instance;
        return (m_durable ? client.SendDurable(request) : client.Send(request, m_maxResponseTime)).Finally(
            probe.StopAndReport
        );
    }

    LogEventRequest Set(string key, JToken value)
    {
        m_attributes[key] = value;
        return this;
    }
}
