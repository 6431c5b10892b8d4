/*
 * Gathers the template names of the listed effect classes by reflection, so that a scene's
 * FxManager can be given them as preloads.
 */
using System.Reflection;

namespace Velquin.Game;

public static class EffectCatalogue
{
    /// <summary>
    /// An effect class that is not in this list is left out of the preloads.
    /// </summary>
    static readonly Type[] s_families =
    [
        typeof(BlackholeEffects),
        typeof(CreatureEffects),
        typeof(FigureEffects),
        typeof(HomeEffects),
        typeof(MiniGameEffects),
        typeof(MiningEffects),
    ];

    /// <summary>
    /// NonPublic is needed because effect methods are private.
    /// </summary>
    public static IEnumerable<string> Names =>
        s_families
            .SelectMany(family => family.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .SelectMany(method => method.GetCustomAttributes<TemplateAttribute>())
            .Select(mark => mark.Name);

    /// <summary>For a scene's template: a manager that has every effect preloaded.</summary>
    public static FxManager NewManager() => new() { preloads = [.. Names.Select(Template.Get)] };
}
