namespace Velquin.ContentBuild;

/// <summary>Builds all of content/ into Resources/.</summary>
public static class ContentPipeline
{
    static IContentStep[] Steps() =>
        [
            // Pictures
            new ArtStep(),
            new IconStep(),
            // Figures
            new FigureStep(),
            // Sound
            new SoundStep(),
            // Tables, from which some texts are made
            new TableStep(),
            // Texts and pages
            new TextStep(),
            new PageStep(),
            // Faces for the texts
            new FontStep(),
            // What names look like
            new SkeletonStep(),
            // The checks that reach across all kinds
            new CheckStep(),
            new CostumeCheck(),
            new FigureSoundCheck(),
            // Last, since it lists what the others made.
            new CatalogueStep(),
        ];

    /// <returns>Every fault found; none means that the resources are complete.</returns>
    public static IReadOnlyCollection<ContentFault> Run(string sourceFolder, string outputFolder)
    {
        var build = new BuildContext(sourceFolder, outputFolder);
        foreach (var step in Steps())
            build.Guard(() => step.Run(build));
        build.Finish();
        return build.Faults;
    }
}
