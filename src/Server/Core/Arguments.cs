using Newtonsoft.Json.Linq;

namespace Velquin.Server;

/// <summary>The attributes of a request. One that is missing, of another type or out of range refuses the request.</summary>
sealed class Arguments(JObject data)
{
    const int kMaxTextLength = 4096;
    const int kMaxListLength = 64;

    public bool Has(string name) => data[name] is { Type: not JTokenType.Null };

    public int Int(string name, int min = 0, int max = int.MaxValue) => (int)Long(name, min, max);

    public long Long(string name, long min = 0, long max = long.MaxValue) =>
        data[name] is JValue { Value: long number } && number >= min && number <= max ? number : throw Bad(name);

    /// <summary>Operations send a flag as 1 or 0, other requests as true or false.</summary>
    public bool Flag(string name) => data[name] is JValue { Value: bool flag } ? flag : Int(name, 0, 1) == 1;

    /// <summary>A member of an enumeration, sent as its number.</summary>
    public T Choice<T>(string name)
        where T : struct, Enum =>
        (T)(object)Int(name) is var choice && Enum.IsDefined(choice) ? choice : throw Bad(name);

    public string Text(string name) => AsText(data[name], name);

    public string[] Texts(string name) => [.. List(name).Select(item => AsText(item, name))];

    public JObject Json(string name) => data[name] as JObject ?? throw Bad(name);

    public Arguments Record(string name) => new(Json(name));

    public Arguments[] Records(string name) =>
        [.. List(name).Select(item => new Arguments(item as JObject ?? throw Bad(name)))];

    public static Refusal Bad(string name) => new(ErrorCode.BadRequest, $"\"{name}\" is missing or not valid");

    JArray List(string name) => data[name] is JArray { Count: <= kMaxListLength } list ? list : throw Bad(name);

    /// <summary>Text that every engine can store: PostgreSQL takes no NUL character.</summary>
    static string AsText(JToken? token, string name) =>
        token is JValue { Value: string { Length: <= kMaxTextLength } text } && !text.Contains('\0')
            ? text
            : throw Bad(name);
}
