namespace Velquin.Rules;

/// <param name="Probability">The entry's weight in the draw.</param>
/// <param name="ItemID">A TID; 0 draws nothing.</param>
public sealed record DropBoxItem(int Probability, int ItemID, int CountMin = 1, int CountMax = 1)
{
    public int RandomPickCount(Random random) => new Range(CountMin, CountMax).RandomPick(random);
}
