using Newtonsoft.Json.Linq;

namespace Velquin.Game;

/// <summary>
/// One wrapper for each server operation, in a file for each feature. A wrapper only sends and reads: applying the
/// answer to the player is the caller's step. Its promise always settles, and rejects with a
/// <see cref="GameSparkException"/> when the server refuses or does not answer in time.
/// </summary>
public static partial class LogEvent
{
    public const int kMaxResponseTime = 30000;

    /// <summary>The common reaction to a failed operation.</summary>
    /// <returns>Whether the player was told, which needs an error code from the server.</returns>
    public static bool TryShowErrorMessageBox(Exception exception)
    {
        Log.Warning(exception.Message);
        if (exception is not GameSparkException { ErrorCode: { } code })
            return false;
        if (RequestOutcome.IsUnanswered(exception))
        {
            RequestOutcome.Tell(exception);
            return true;
        }
        var key = ErrorTexts.KeyOf(code);
        if (!Localization.Exists(key))
        {
            Log.Warning("The error code {0} has no text.", code);
            key = ErrorTexts.kUnknown;
        }
        PlayerError.ShowNotice(key);
        return true;
    }

    static LogEventRequest Event(string eventKey) => new LogEventRequest().SetEventKey(eventKey);

    static IPromise<T> Ask<T>(this LogEventRequest request, Func<ScriptData, T> read)
    {
        var answer = request.SetMaxResponseTimeInMillis(kMaxResponseTime).Send();
        answer.Catch(error => RequestOutcome.Note(error, request.EventKey));
        return answer.Map(data => read(new ScriptData(data)));
    }

    /// <summary>A balance after an operation, and by how much the operation changed it.</summary>
    public sealed record HandleCurrency(CurrencyCode Code, long Balance, long BalanceChanged);

    /// <summary>The base of every response that can carry balance changes.</summary>
    public class CurrencyResponse(ScriptData data)
    {
        public CurrencyResponse(JObject scriptData)
            : this(new ScriptData(scriptData)) { }

        public List<HandleCurrency> Currencies { get; } =
            data.Has("Currencies") ? [.. data.Children("Currencies").Select(ReadCurrency)] : [];

        static HandleCurrency ReadCurrency(ScriptData entry) =>
            new(
                Enum.Parse<CurrencyCode>(entry.Text("CurrencyCode")!),
                entry.Long("Balance"),
                entry.Long("BalanceChanged")
            );
    }
}
