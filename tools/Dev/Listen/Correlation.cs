namespace Velquin.Dev;

static class Correlation
{
    /// <summary>
    /// How alike the pattern is to each stretch of the signal of its length, from -1 to 1, with each stretch starting at
    /// that index; <paramref name="centred"/> leaves out the mean of each, which a level such as an envelope has.
    /// </summary>
    public static double[] Normalised(double[] pattern, double[] signal, bool centred)
    {
        var (m, lags) = (pattern.Length, signal.Length - pattern.Length + 1);
        if (m == 0 || lags <= 0)
            return [];
        var mean = centred ? pattern.Average() : 0;
        var shape = pattern.Select(value => value - mean).ToArray();
        var shapeNorm = Math.Sqrt(shape.Sum(value => value * value));

        var size = Fft.SizeFor(signal.Length + m);
        var (aReal, aImaginary) = (new double[size], new double[size]);
        var (bReal, bImaginary) = (new double[size], new double[size]);
        shape.CopyTo(aReal, 0);
        signal.CopyTo(bReal, 0);
        Fft.Transform(aReal, aImaginary);
        Fft.Transform(bReal, bImaginary);
        for (var i = 0; i < size; i++)
        {
            // The conjugate of the pattern's transform, times the signal's.
            var real = aReal[i] * bReal[i] + aImaginary[i] * bImaginary[i];
            var imaginary = aReal[i] * bImaginary[i] - aImaginary[i] * bReal[i];
            (bReal[i], bImaginary[i]) = (real, imaginary);
        }
        Fft.Transform(bReal, bImaginary, inverse: true);

        var (sums, squares) = (new double[signal.Length + 1], new double[signal.Length + 1]);
        for (var i = 0; i < signal.Length; i++)
            (sums[i + 1], squares[i + 1]) = (sums[i] + signal[i], squares[i] + signal[i] * signal[i]);
        var result = new double[lags];
        for (var k = 0; k < lags; k++)
        {
            var sum = sums[k + m] - sums[k];
            var energy = squares[k + m] - squares[k] - (centred ? sum * sum / m : 0);
            result[k] = energy > 1e-12 && shapeNorm > 0 ? bReal[k] / (shapeNorm * Math.Sqrt(energy)) : 0;
        }
        return result;
    }
}
