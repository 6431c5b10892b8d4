/*
 * Computes the transform in two passes over the caller's arrays: values are first reordered by
 * reversed index bits, then combined in blocks of doubling length. Correlation pads its inputs to
 * a length from SizeFor, transforms both, multiplies them and transforms back with inverse set.
 * Both arrays must have that same power-of-two length, since nothing here checks it.
 */
namespace Velquin.Dev;

/// <summary>The discrete Fourier transform, in place, for lengths that are powers of two.</summary>
static class Fft
{
    /// <summary>
    /// Lengths below 2 give 2, a power of two stays as it is, and 5 gives 8.
    /// </summary>
    public static int SizeFor(int length) => (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(length, 2));

    /// <param name="inverse">Also divides by the length, so that the inverse undoes the forward transform.</param>
    public static void Transform(double[] real, double[] imaginary, bool inverse = false)
    {
        var n = real.Length;
        // Here j counts with its bits mirrored: for n = 8, i = 1, 2, 3 gives j = 4, 2, 6. Swapping
        // only when i < j keeps a pair from being swapped back.
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
                j ^= bit;
            j ^= bit;
            if (i < j)
            {
                (real[i], real[j]) = (real[j], real[i]);
                (imaginary[i], imaginary[j]) = (imaginary[j], imaginary[i]);
            }
        }
        // Each round joins neighbouring transforms of half the length, so the shorter blocks must
        // be finished first.
        for (var length = 2; length <= n; length <<= 1)
        {
            var angle = (inverse ? 2 : -2) * Math.PI / length;
            var (stepReal, stepImaginary) = (Math.Cos(angle), Math.Sin(angle));
            for (var start = 0; start < n; start += length)
            {
                var (wReal, wImaginary) = (1.0, 0.0);
                for (var k = 0; k < length / 2; k++)
                {
                    var (a, b) = (start + k, start + k + length / 2);
                    var tReal = real[b] * wReal - imaginary[b] * wImaginary;
                    var tImaginary = real[b] * wImaginary + imaginary[b] * wReal;
                    (real[b], imaginary[b]) = (real[a] - tReal, imaginary[a] - tImaginary);
                    (real[a], imaginary[a]) = (real[a] + tReal, imaginary[a] + tImaginary);
                    (wReal, wImaginary) = (
                        wReal * stepReal - wImaginary * stepImaginary,
                        wReal * stepImaginary + wImaginary * stepReal
                    );
                }
            }
        }
        if (!inverse)
            return;
        for (var i = 0; i < n; i++)
            (real[i], imaginary[i]) = (real[i] / n, imaginary[i] / n);
    }
}
