namespace Velquin.ContentBuild;

/// <summary>A number that changes along a ladder: First * Factor^i + Step * i at step i, counted from 0.</summary>
sealed record Curve
{
    public double First { get; init; }
    public double Factor { get; init; } = 1;
    public double Step { get; init; }

    public double this[int step] => First * Math.Pow(Factor, step) + Step * step;

    /// <summary>Rounds to two digits, so that prices read as if somebody chose them.</summary>
    public static BigInteger Tidy(double value)
    {
        var zeros = value < 100 ? 0 : (int)Math.Log10(value) - 1;
        return new BigInteger(Math.Round(value / Math.Pow(10, zeros))) * BigInteger.Pow(10, zeros);
    }

    /// <summary>The value times a scale as a whole number; tidied if it grows by a factor.</summary>
    public int Whole(int step, double scale = 1) =>
        Factor == 1 ? (int)Math.Round(this[step] * scale) : (int)Tidy(this[step] * scale);
}
