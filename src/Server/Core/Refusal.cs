using System.Diagnostics.CodeAnalysis;

namespace Velquin.Server;

/// <summary>Ends a request with an error answer. Its transaction is rolled back, so a rule may refuse at any point.</summary>
sealed class Refusal(ErrorCode code, string? detail = null) : Exception(detail ?? code.ToString())
{
    public ErrorCode Code => code;

    /// <summary>Why there is no leaderboard to show, for the error member "leaderboardShortCode".</summary>
    public string? BoardStatus { get; init; }

    public static void Unless([DoesNotReturnIf(false)] bool condition, ErrorCode code)
    {
        if (!condition)
            throw new Refusal(code);
    }

    public Answer ToAnswer()
    {
        var answer = Answer.Failure(Code, Message);
        if (BoardStatus != null)
            answer.Errors!["leaderboardShortCode"] = BoardStatus;
        return answer;
    }
}
