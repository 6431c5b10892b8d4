using System.Text.Json;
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

    /// <summary>Whether an attack can be tried here; if not, it is listed as untried, saying what it needs.</summary>
    public bool CanTry(bool isPossible, string attack)
    {
        if (!isPossible)
            Untried.Add(attack);
        return isPossible;
    }

    /// <summary>
    /// Keeps a figure to two places, prints it beside its bar, and counts an attempt that holds while the figure is at
    /// most that.
    /// </summary>
    public void AtMost(string figure, double value, double most, string attempt) =>
        Check(figure, Math.Round(value, 2), $"at most {most:0.##}", value <= most, attempt);

    /// <summary>The same for a figure that has to stay under its bar, such as a time that reaching the bar is too slow.</summary>
    public void Under(string figure, double value, double bar, string attempt) =>
        Check(figure, Math.Round(value, 2), $"under {bar:0.##}", value < bar, attempt);

    /// <summary>The same for a figure that says yes or no, which has to say yes.</summary>
    public void IsTrue(string figure, bool value, string attempt) => Check(figure, value, "true", value, attempt);

    /// <summary>Keeps a figure, prints it beside the bar that it is held to, and counts the attempt that it measures.</summary>
    public void Check(string figure, object value, string bar, bool isHeld, string attempt)
    {
        Keep(figure, value, bar);
        Expect(isHeld, attempt);
    }

    /// <summary>Keeps a figure and prints it beside what holds it, for one that other attempts have counted.</summary>
    public void Keep(string figure, object value, string bar)
    {
        Figures[figure] = value;
        log.WriteLine($"{figure}: {JsonSerializer.Serialize(value)} ({bar})");
    }
}
