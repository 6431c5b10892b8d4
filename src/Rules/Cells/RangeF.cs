/*
 * Holds two real bounds read from one cell and draws between them by linear interpolation.
 */
namespace Velquin.Rules;

/// <summary>Real numbers from Min to Max. Written "0.5,2".</summary>
[JsonConverter(typeof(RangeFConverter))]
public sealed record RangeF(float Min, float Max) : ICell
{
    public static RangeF? FromString(string? text) =>
        CellText.ParsePair<float>(text) is var (min, max) ? new(min, max) : null;

    public float RandomPick(Random random) => float.Lerp(Min, Max, random.NextSingle());

    /// <summary>
    /// The invariant culture writes a decimal point, so the comma can only be the separator.
    /// </summary>
    public string ToCellText() => FormattableString.Invariant($"{Min},{Max}");
}

public sealed class RangeFConverter() : CellConverter<RangeF>(RangeF.FromString);
