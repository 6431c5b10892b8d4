/*
 * Combines a spinning ring with a pulsing core, 0.6 times its size.
 */
namespace Velquin.Game;

static class BlackholePicture
{
    public static Piece Build(float size) =>
        Layers(Kit.Icon("blackhole_ring", size).Spinning(5), Kit.Icon("blackhole_core", size * 0.6f).Pulsing(0.04f));
}
