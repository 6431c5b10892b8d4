using SkiaSharp;

namespace Vantor;

public static class SpriteBlendModeEx
{
    /// <summary>How a sprite of that mode is mixed with what lies under it.</summary>
    public static SKBlender GetMaterial(this SpriteBlendMode mode) =>
        mode switch
        {
            SpriteBlendMode.Normal => SKBlender.CreateBlendMode(SKBlendMode.SrcOver),
            SpriteBlendMode.Add or SpriteBlendMode.LinearDodge => SKBlender.CreateBlendMode(SKBlendMode.Plus),
            SpriteBlendMode.SoftLighten => SKBlender.CreateBlendMode(SKBlendMode.SoftLight),
            SpriteBlendMode.LinearBurn => Mix("max(s + d - 1, 0)"),
            SpriteBlendMode.PinLight => Mix("clamp(d, 2 * s - 1, 2 * s)"),
            SpriteBlendMode.Grayscale => Mix("half3(dot(s, half3(0.299, 0.587, 0.114)))"),
            _ => SKBlender.CreateBlendMode(Enum.Parse<SKBlendMode>(mode.ToString())),
        };

    /// <param name="formula">The colour where the sprite is opaque, from its own, s, and that under it, d.</param>
    static SKBlender Mix(string formula)
    {
        using var effect = SKRuntimeEffect.CreateBlender(
            $$"""
            half4 main(half4 sprite, half4 under) {
                half3 s = unpremul(sprite).rgb, d = under.rgb;
                return mix(under, half4({{formula}}, 1), sprite.a);
            }
            """,
            out var errors
        );
        return effect?.ToBlender() ?? throw new InvalidOperationException(errors);
    }
}
