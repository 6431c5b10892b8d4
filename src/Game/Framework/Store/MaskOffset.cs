/*
 * Draws the random offset that Int32x and Int64x take at each write.
 */
namespace Vantor;

static class MaskOffset
{
    const int kLimit = 9_999_999;

    public static int Draw() => Rng.Range(-kLimit, kLimit);
}
