namespace Velquin.Rules;

/// <summary>What a mini-game play is paid with.</summary>
public enum MiniGamePriceType
{
    Rp = 1,
    Cash,
}
