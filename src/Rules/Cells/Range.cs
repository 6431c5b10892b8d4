namespace Velquin.Rules;

/// <summary>Whole numbers from Min to Max, both included. Written "3,7".</summary>
[JsonConverter(typeof(RangeConverter))]
public sealed record Range(int Min, int Max) : ICell
{
    public static Range? FromString(string? text) =>
        CellText.ParsePair<int>(text) is var (min, max) ? new(min, max) : null;

    /// <summary>A uniform draw; Min when the ends are the wrong way round.</summary>
    public int RandomPick(Random random) => Max <= Min ? Min : (int)random.NextInt64(Min, Max + 1L);

    public float RandomPickF(Random random) => RandomPick(random);

    public string ToCellText() => $"{Min},{Max}";
}

public sealed class RangeConverter() : CellConverter<Range>(Range.FromString);
