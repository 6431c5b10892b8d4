/*
 * Runs each of the studio's screen sets in three languages as a test case of its own and fails
 * with the list of faults that the studio collected. Cases carry only the set's type name, from
 * which the test finds the set again; that name must be unique.
 */
namespace Velquin.Game.Tests;

public class ScreensTests
{
    public static IEnumerable<object[]> Sets =>
        from set in Studio.AllSets()
        from language in new[] { "Us", "Kr", "Jp" }
        select new object[] { set.GetType().Name, language };

    [Theory]
    [MemberData(nameof(Sets))]
    public void EveryScreenShowsWithoutFaults(string setName, string language)
    {
        var studio = new Studio(folder: null, language);

        studio.Run(Studio.AllSets().Single(set => set.GetType().Name == setName));

        Assert.True(studio.Faults.Count == 0, string.Join('\n', studio.Faults));
    }
}
