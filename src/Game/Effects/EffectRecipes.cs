/*
 * Turns a few parameters into configured particle emitters and bundles them into one scene object
 * that destroys itself. The effect classes import these methods statically, call a recipe per
 * layer and hand the results to Effect, which puts each emitter on a child object of its own.
 * Recipes that take a reach scale their motion or size by it, so one number makes an effect larger
 * or smaller. Angles are in degrees, with 0 to the right and 90 straight up. Effect needs at least
 * one emitter, because taking the maximum of an empty sequence throws.
 */
namespace Velquin.Game;

/// <summary>The ingredients of the effects. A <c>reach</c> is about how far from the centre the particles get.</summary>
static class EffectRecipes
{
    /// <summary>
    /// These palettes are shared by the effects that name them. Readonly protects the reference and
    /// not the elements, so writing to an element would recolour effects built afterwards; an
    /// effect that wants other colours should pass an array of its own, as Blast does when it
    /// spreads Golden behind a red.
    /// </summary>
    public static readonly Colour[] Golden = [Theme.Gold, Theme.PaleGold, Colour.White];
    public static readonly Colour[] Icy = [Theme.Cyan, Theme.PaleCyan, Colour.White];
    public static readonly Colour[] Cosmic = [Theme.Lilac, Theme.Pink, Theme.PaleLilac];
    public static readonly Colour[] Fresh = [Theme.Green, Theme.PaleGreen, Colour.White];
    public static readonly Colour[] Rainbow = [Theme.Pink, Theme.Gold, Theme.Green, Theme.Cyan, Theme.Lilac];

    /// <summary>Later emitters are drawn over earlier ones. It is destroyed when its last particle has gone.</summary>
    public static SceneObject Effect(params ParticleEmitter[] emitters) =>
        new SceneObject("Effect", emitters.Select(emitter => new SceneObject("Particles").With(emitter))).With(
            new DestroySelf { delay = emitters.Max(SecondsOf) },
            new FxGroup()
        );

    /// <summary>A soft light that swells and dies.</summary>
    public static ParticleEmitter Flash(float reach, Colour colour, float delay = 0) =>
        new("fx_glow")
        {
            Delay = delay,
            Burst = 1,
            Life = 0.45f,
            Size = reach * 1.4f,
            EndScale = 2,
            FadeOut = 0.85f,
            Palette = [colour],
            Glows = true,
        };

    /// <summary>A shock wave.</summary>
    public static ParticleEmitter Ring(float reach, Colour colour, float delay = 0) =>
        new("fx_ring")
        {
            Delay = delay,
            Burst = 1,
            Life = 0.45f,
            Size = reach * 0.4f,
            EndScale = 5,
            FadeOut = 0.7f,
            Palette = [colour],
        };

    /// <summary>A turning sunburst.</summary>
    public static ParticleEmitter Rays(float reach, Colour colour, float seconds = 1.1f) =>
        new("fx_rays")
        {
            Burst = 1,
            Life = seconds,
            Size = reach * 1.3f,
            EndScale = 1.6f,
            Spin = -50,
            FadeIn = 0.1f,
            FadeOut = 0.7f,
            Palette = [colour.WithAlpha(0.75f)],
            Glows = true,
        };

    /// <summary>Thrown in all directions, slowing to a stop.</summary>
    public static ParticleEmitter Burst(string picture, int count, float reach, Colour[] palette, float delay = 0) =>
        new(picture)
        {
            Delay = delay,
            Burst = count,
            Radius = reach * 0.15f,
            Speed = (reach * 2, reach * 4),
            Drag = 4,
            Life = (0.5f, 0.9f),
            Size = (14 + reach * 0.06f, 22 + reach * 0.12f),
            EndScale = 0.5f,
            Spin = (-220, 220),
            Palette = palette,
        };

    /// <summary>Thrown upwards, to tumble down again.</summary>
    public static ParticleEmitter Fountain(string picture, int count, float reach, Colour[] palette, float size = 20) =>
        new(picture)
        {
            Burst = count,
            Direction = (50, 130),
            Speed = (reach * 2.4f, reach * 4.4f),
            Gravity = new(0, -reach * 5),
            Drag = 1.6f,
            Life = (0.9f, 1.3f),
            Size = (size * 0.75f, size * 1.2f),
            StartRotation = (0, 360),
            Spin = (-420, 420),
            FadeOut = 0.25f,
            Palette = palette,
        };

    /// <summary>Floats straight up from all over an area.</summary>
    public static ParticleEmitter Rise(string picture, Vector2 area, Colour[] palette, float seconds = 0.5f) =>
        new(picture)
        {
            Burst = 2,
            Rate = 18,
            Duration = seconds,
            Area = area,
            Direction = 90,
            Speed = (90, 190),
            Life = (0.5f, 0.8f),
            Size = (20, 34),
            FadeIn = 0.2f,
            Palette = palette,
        };

    /// <summary>Drawn from a circle into its centre.</summary>
    public static ParticleEmitter Suck(string picture, float rate, float reach, Colour[] palette, float seconds) =>
        new(picture)
        {
            Rate = rate,
            Duration = seconds,
            Radius = (reach * 0.85f, reach),
            Speed = -reach * 1.1f,
            Life = 0.7f,
            Size = (reach * 0.16f, reach * 0.28f),
            EndScale = 0.4f,
            Spin = 200,
            FadeIn = 0.25f,
            FadeOut = 0.15f,
            Palette = palette,
        };

    /// <summary>
    /// A cloud of twelve smoke particles that start near the centre, fly outwards and grow while
    /// they fade. With a reach of 150 they start within 30 of the centre, at speeds of 225 to 480
    /// and sizes of 52.5 to 82.5. The gravity is positive, so the smoke drifts upwards, whereas
    /// Fountain's negative one pulls its particles down; it is a fixed 90 and does not grow with
    /// the reach. The colours are given one by one, without an array around them.
    /// </summary>
    public static ParticleEmitter Puff(float reach, params Colour[] palette) =>
        new("fx_smoke")
        {
            Burst = 12,
            Radius = reach * 0.2f,
            Speed = (reach * 1.5f, reach * 3.2f),
            Gravity = new(0, 90),
            Drag = 4,
            Life = (0.5f, 0.85f),
            Size = (reach * 0.35f, reach * 0.55f),
            EndScale = 1.5f,
            StartRotation = (0, 360),
            FadeOut = 0.65f,
            Palette = palette,
        };

    /// <summary>Stars rushing across the whole screen.</summary>
    public static ParticleEmitter Warp(float direction, Colour[] palette) =>
        new("fx_spark")
        {
            Burst = 24,
            Rate = 140,
            Duration = 0.3f,
            Area = new(Screen.kWidth, Screen.kHeight),
            Direction = direction,
            Speed = (700, 1500),
            Life = (0.25f, 0.45f),
            Size = (18, 52),
            FadeIn = 0.2f,
            Palette = palette,
        };

    /// <summary>
    /// The latest moment at which a particle of this emitter can still be alive; Effect takes the
    /// longest of these as its lifetime. Duration counts only when there is a rate, since a pure
    /// burst emits nothing later. A Rise of the default length gives 0 + 0.5 + 0.8 = 1.3 seconds,
    /// and a Ring delayed by 0.3 gives 0.3 + 0 + 0.45 = 0.75. Using the shortest life instead would
    /// cut off the particles that live longest.
    /// </summary>
    static float SecondsOf(ParticleEmitter emitter) =>
        emitter.Delay + (emitter.Rate > 0 ? emitter.Duration : 0) + emitter.Life.Max;
}
