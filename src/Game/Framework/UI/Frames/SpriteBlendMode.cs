/*
 * Names the mixing modes of a sprite; one without its own case in GetMaterial must match an
 * SKBlendMode name.
 */
namespace Vantor;

public enum SpriteBlendMode
{
    Normal = 0,
    Add = 1,
    Multiply = 2,
    Overlay = 3,
    Screen = 4,
    ColorBurn = 5,
    ColorDodge = 6,
    Difference = 7,
    Hue = 8,
    LinearBurn = 9,
    LinearDodge = 10,
    Luminosity = 11,
    PinLight = 12,
    Saturation = 13,
    SoftLighten = 14,
    Grayscale = 15,
}
