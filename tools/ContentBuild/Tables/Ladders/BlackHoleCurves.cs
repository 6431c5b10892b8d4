/*
 * Holds the black hole's curves as read from JSON, and samples them at each grade to make the
 * teleporter rows.
 */
using Newtonsoft.Json;

namespace Velquin.ContentBuild;

/// <summary>
/// A curve that is missing or null in the JSON fails the reading, so AddRows can use them
/// unchecked.
/// </summary>
[JsonObject(ItemRequired = Required.Always)]
sealed record BlackHoleCurves(
    Curve GoldBonus,
    Curve CoolTime,
    Curve ResearchPoints,
    Curve[] Materials,
    Curve SuccessRate,
    Curve Cookies
)
{
    public const int kLevels = 100;

    public void AddRows(TableBook book, Origin origin)
    {
        // Grades count from 0, as curve steps do, so grade 0 gets each curve's First, rounded.
        for (var grade = 0; grade < kLevels; grade++)
        {
            var level = new TeleporterData
            {
                TID = TypeID.MakeBlackHoleTID(grade),
                Grade = grade,
                GoldBonus = GoldBonus.Whole(grade),
                CoolTime = CoolTime.Whole(grade),
                UpgradeXP = ResearchPoints.Whole(grade),
                UpgradeItem = [.. Materials.Select(material => material.Whole(grade))],
                Rate = SuccessRate.Whole(grade),
                UpgradeCookie = Cookies.Whole(grade),
            };
            book.Add(level, origin);
        }
    }
}
