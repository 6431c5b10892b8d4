namespace Velquin.Game;

static class PriceText
{
    /// <summary>A miner's price as spots and offers show it.</summary>
    public static string Of(BigInteger price) => price > 0 ? price.ToShortString(true) : "FREE";
}
