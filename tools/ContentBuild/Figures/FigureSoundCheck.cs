/*
 * Looks up the sound of each "sfx=" event among the build's outputs and reports those missing, so
 * it must run after both the sounds and the figures are made.
 */
namespace Velquin.ContentBuild;

/// <summary>Checks that every sound that an animation plays was built.</summary>
public sealed class FigureSoundCheck : IContentStep
{
    public void Run(BuildContext build)
    {
        var files = build.Outputs.Select(CatalogueStep.CatalogueName).ToHashSet();
        // Figures that were not built are null here and are skipped by OfType.
        foreach (var figure in BuiltFigure.LoadAll(build).Values.OfType<BuiltFigure>())
        foreach (var animation in figure.Skeleton.Animations)
        foreach (var cue in animation.Events)
            if (
                cue.Name.Split('=', StringSplitOptions.TrimEntries) is ["sfx", var sound]
                && !files.Contains(sound + ".wav")
            )
                build.Report(
                    Path.Combine(build.SourceFolder, "figures", figure.Name, "figure.json"),
                    $"animation {animation.Name}",
                    $"there is no sound \"{sound}\""
                );
    }
}
