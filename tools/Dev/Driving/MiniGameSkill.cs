namespace Velquin.Dev;

/// <summary>How well a bot plays the mini-games.</summary>
/// <param name="Pace">Multiplies the time that a fair player needs for a move.</param>
/// <param name="SlipChance">Of each move being a wrong one.</param>
/// <param name="Memory">The longest tune that it can repeat.</param>
public sealed record MiniGameSkill(double Pace, double SlipChance, int Memory)
{
    public static readonly MiniGameSkill Novice = new(1.4, 0.05, 5);
    public static readonly MiniGameSkill Fair = new(1, 0.015, 7);
    public static readonly MiniGameSkill Expert = new(0.65, 0.004, 11);

    /// <summary>As fast as a hand can be, and never wrong until the tunes outgrow anyone's memory.</summary>
    public static readonly MiniGameSkill Perfect = new(0.35, 0, 24);
}
