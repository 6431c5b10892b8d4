namespace Velquin.ContentBuild;

/// <summary>Holds the tables to what the game takes for granted: it has few fallbacks for a missing row.</summary>
public sealed class CheckStep : IContentStep
{
    public void Run(BuildContext build)
    {
        // Tables that could not be read are reported already, and every check would only repeat it.
        if (build.Tables == null)
            return;
        foreach (var check in RowChecks(build).Append(new PictureCheck(build)))
            check.Run();
    }

    /// <summary>The checks that need only the tables and the texts.</summary>
    public static ContentCheck[] RowChecks(BuildContext build) =>
        [
            new WorldCheck(build),
            new HomeCheck(build),
            new CharacterCheck(build),
            new RewardCheck(build),
            new VarietyCheck(build),
            new SettingsCheck(build),
            new TextCheck(build),
        ];
}
