/*
 * Checks that tables have rows, that forbidden words are well formed, and that the tuning values
 * agree with each other. The tuning values are read back from the output folder, so the
 * configuration must be there before Run. They have no table row, so Setting reports them under
 * the file's name.
 */
namespace Velquin.ContentBuild;

/// <summary>That every table is there, the tuning values, and the forbidden words.</summary>
sealed class SettingsCheck(BuildContext build) : ContentCheck(build)
{
    public override void Run()
    {
        // The text step writes the table of texts.
        foreach (var rowType in TableSet.RowTypes.Values.Except(Tables.RowTypes).Except([typeof(LocaleData)]))
            RequireOf(rowType.Name, false, "the table has no rows");
        foreach (var row in Tables.All<ProhibitedData>())
            Require(
                row,
                !string.IsNullOrEmpty(row.ProhibitedWord) && !row.ProhibitedWord.Any(char.IsUpper),
                "a forbidden word is in lower case and not empty"
            );

        var values = GameDefine.Read(Build.OutputFolder)!;
        void Setting(bool condition, string reason) => RequireOf("Configuration.json", condition, reason);
        // A fresh GameDefine holds the default, so a value equal to it counts as not set.
        Setting(
            values.DebugInitGameMoney != new GameDefine().DebugInitGameMoney,
            "DebugInitGameMoney is every new player's gold and must be set"
        );
        // A FeverLevel of 3 needs at least 3 radii; further ones are allowed, but must be positive
        // too.
        Setting(
            values.ColliderSize.Length >= values.FeverLevel && values.ColliderSize.All(radius => radius > 0),
            "ColliderSize needs a radius for each fever level"
        );
        Setting(
            values.CandySpawnTimeMin <= values.CandySpawnTimeMax
                && values.TresureSpawnTimeMin <= values.TresureSpawnTimeMax,
            "spawn waits go from low to high"
        );
        Setting(
            values.DebugMaxBuildingConut is > 0 and <= BuildingRules.kPlacesPerArea,
            $"DebugMaxBuildingConut allows from 1 building up to the {BuildingRules.kPlacesPerArea} places of an area"
        );
    }
}
