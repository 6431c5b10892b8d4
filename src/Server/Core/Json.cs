using Newtonsoft.Json.Linq;

namespace Velquin.Server;

static class Json
{
    public static JObject Of(object value) => value as JObject ?? JObject.FromObject(value, Wire.Serializer);

    public static Push Message(string messageId, object body) =>
        new(PushKind.Script, Of(new { MessageId = messageId, Body = body }));

    /// <summary>A date in the form of the answers' plain time fields: whole milliseconds since 1970.</summary>
    public static long ToEpoch(this DateTime time) => (long)UnixTime.ToEpochTime(time);
}
