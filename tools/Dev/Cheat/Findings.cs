using Protocol;
using Velquin.Rules;

namespace Velquin.Dev;

/// <summary>What the attacks tried, what got through, and the figures that they measured.</summary>
sealed class Findings(TextWriter log)
{
    public int Attempts { get; private set; }
    public List<string> Holes { get; } = [];

    /// <summary>Attacks that a given server does not allow: they need the cheat's own clock or riches.</summary>
    public List<string> Untried { get; } = [];

    public Dictionary<string, object> Figures { get; } = [];

    /// <summary>Counts one attempt, and a hole when the server let it through.</summary>
    /// <param name="isHeld">Whether the server stood firm.</param>
    public void Expect(bool isHeld, string attempt)
    {
        Attempts++;
        if (isHeld)
            return;
        Holes.Add(attempt);
        log.WriteLine($"Hole: {attempt}");
    }

    /// <summary>Counts an attempt that the server has to refuse with one of these codes.</summary>
    public void ExpectRefusal(Answer answer, string attempt, params ErrorCode[] codes) =>
        Expect(answer.Code() is { } code && (codes.Length == 0 || codes.Contains(code)), $"{attempt}: {answer.Code()}");
}
