using System.Runtime.CompilerServices;

namespace Velquin.Game;

/// <summary>
/// Tells the player what became of an operation that ended without the server's answer: that it did not happen, why,
/// and that nothing was paid for it. Once for each failure, whichever of its handlers asks first.
/// </summary>
static class RequestOutcome
{
    const string kSubjectPrefix = "OUTCOME_";
    const string kAnySubject = "OUTCOME_ANY";

    static readonly ConditionalWeakTable<Exception, string> s_eventKeys = new();
    static readonly ConditionalWeakTable<Exception, object> s_told = new();

    /// <summary>Remembers the operation that a failure ended, which names what did not happen.</summary>
    public static void Note(Exception error, string eventKey)
    {
        if (IsUnanswered(error))
            s_eventKeys.AddOrUpdate(error, eventKey);
    }

    /// <summary>The time ran out, the server having said nothing or only that it was busy.</summary>
    public static bool IsUnanswered(Exception error) =>
        error is GameSparkException { ErrorCode: (int)ErrorCode.Timeout or (int)ErrorCode.ServerBusy };

    /// <summary>Whether the failure is one of an operation that ran out of time.</summary>
    public static bool IsOperation(Exception error) => s_eventKeys.TryGetValue(error, out _);

    /// <summary>Shows the notice, unless the player has been told of this failure already.</summary>
    public static void Tell(Exception error)
    {
        if (!s_told.TryAdd(error, error))
            return;
        var (subject, reason) = Keys(error);
        DlgMessageBox.Show(reason, MessageBoxType.OK, subject);
    }

    /// <summary>The keys of the notice's title, which names what did not happen, and of its text, which says why.</summary>
    static (string Subject, string Reason) Keys(Exception error)
    {
        var subject = s_eventKeys.TryGetValue(error, out var eventKey) ? kSubjectPrefix + eventKey : kAnySubject;
        var busy = error is GameSparkException { ErrorCode: (int)ErrorCode.ServerBusy };
        return (Localization.Exists(subject) ? subject : kAnySubject, busy ? "OUTCOME_BUSY" : "OUTCOME_TIMEOUT");
    }
}
