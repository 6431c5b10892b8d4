/*
 * Selects the curve that Easing.At computes; a value without a case there runs linearly.
 */
namespace Velquin.Engine;

public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InExpo,
    OutExpo,
    InBack,
    OutBack,
    OutBounce,
    OutElastic,
}
