using Newtonsoft.Json.Linq;

namespace Protocol;

/// <summary>Holds either <see cref="Data"/> or <see cref="Errors"/>.</summary>
public sealed record Answer
{
    public JObject? Data { get; init; }

    /// <summary>The integer "errorCode" (an <see cref="ErrorCode"/>) and "error", a text for the log.</summary>
    public JObject? Errors { get; init; }

    /// <summary>
    /// What the request caused to be pushed to its own sender. Travelling with the answer fixes their order:
    /// the client delivers them first.
    /// </summary>
    public IReadOnlyList<Push> Pushes { get; init; } = [];

    /// <summary>Null for a success.</summary>
    public ErrorCode? Code() => (ErrorCode?)(int?)Errors?["errorCode"];

    public static Answer Failure(ErrorCode code, string? detail = null) =>
        new()
        {
            Errors = new JObject { ["errorCode"] = (int)code, ["error"] = detail ?? code.ToString() },
        };
}
