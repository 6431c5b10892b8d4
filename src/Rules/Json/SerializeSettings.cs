namespace Velquin.Rules;

/// <summary>The one way in which JSON is read and written.</summary>
public static class SerializeSettings
{
    public const string kClassTag = "#class";

    /// <summary>Members in name order, nulls left out, private setters filled, records tagged with their class.</summary>
    public static JsonSerializerSettings Default { get; } = Make(new FrameworkContractResolver());

    public static JsonSerializerSettings DeserializeDefault { get; } = Make(new PrivateSetterContractResolver());

    public static JsonSerializerSettings SerializeDefault { get; } =
        new() { ContractResolver = new OrderedContractResolver() };

    static JsonSerializerSettings Make(PrivateSetterContractResolver resolver) =>
        new()
        {
            ContractResolver = resolver,
            TypeNameHandling = TypeNameHandling.None,
            NullValueHandling = NullValueHandling.Ignore,
            // A text that happens to look like a date must stay the text it is.
            DateParseHandling = DateParseHandling.None,
            Converters = [new JsonSerializableConverter(), new DateTimeConverter()],
        };
}
