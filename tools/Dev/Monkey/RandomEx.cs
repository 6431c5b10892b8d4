/*
 * Extends Random with a biased coin and with even and weighted draws from a list.
 */
namespace Velquin.Dev;

static class RandomEx
{
    public static bool Chance(this Random random, double probability) => random.NextDouble() < probability;

    public static T Pick<T>(this Random random, IReadOnlyList<T> items) => items[random.Next(items.Count)];

    public static T Pick<T>(this Random random, IReadOnlyList<(double Weight, T Item)> choices)
    {
        // Weights 4, 2 and 2 with a draw of 5 leave 1, then -1, so the second is taken; a weight
        // of 0 is never taken.
        var left = random.NextDouble() * choices.Sum(choice => choice.Weight);
        return choices.First(choice => (left -= choice.Weight) < 0).Item;
    }
}
