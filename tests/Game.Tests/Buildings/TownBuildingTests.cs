/*
 * Drives a spawned TownBuilding through construction, upgrade, touch and idle, and reads back the
 * skin and animation names that its skeleton reports. Every animation name ends in the shape
 * number, so a wrong shape shows up as a wrong name. Each test calls Initialize first, because the
 * other calls act on the figure that it loads.
 */
namespace Velquin.Game.Tests;

public sealed class TownBuildingTests : PlayerTest
{
    const string kFigure = "Building_111100";

    readonly TownBuilding m_building = Spawn(new TownBuilding());

    /// <summary>
    /// Looked up anew on each read, since Initialize can load another figure. Single throws on none
    /// or on two, so an earlier figure left beside the new one would fail the test.
    /// </summary>
    SkeletonAnimation Figure => m_building.Owner.GetComponentsInChildren<SkeletonAnimation>().Single();

    [Fact]
    public void EveryBuildingGoesThroughConstructionInEverySkinAndShape()
    {
        foreach (var skin in DataService.All<BuildingSkinData>())
        foreach (var shape in Enumerable.Range(1, skin.Icons.Length))
        {
            var kind = DataService.Get<BuildingData>(TypeID.MakeBuildingTID(skin.Region, skin.Type));
            Assert.True(m_building.Initialize(kind.Prefab, skin.SkinNo, shape, underConstruction: true));
            Game.Frame();
            Assert.Equal(($"{skin.SkinNo}", $"working_{shape}"), (Figure.SkinName, Figure.AnimationName));
            m_building.SetReadyAnimation();
            Assert.Equal($"ready_{shape}", Figure.AnimationName);
            // True only because Initialize was told that the building is under construction;
            // without that the call returns false, as the next test shows.
            Assert.True(m_building.DoUpgradeComplete());
            m_building.SetTouchAnimation();
            Assert.Equal($"touch_{shape}", Figure.AnimationName);
        }
    }

    [Fact]
    public void AnUpgradeStartsAndEndsOnceAndLeavesTheNewShapeIdling()
    {
        m_building.Initialize(kFigure, 1, 1, underConstruction: false);
        Assert.False(m_building.DoUpgradeComplete());

        // Set before StartUpgrade, so that the finished upgrade plays intro_2 and then idle_2
        // instead of the names for shape 1.
        m_building.displayLevel = 2;
        Assert.True(m_building.StartUpgrade());
        Game.Log.Expect("already under construction");
        Assert.False(m_building.StartUpgrade());
        Assert.True(m_building.DoUpgradeComplete());
        Assert.Equal("intro_2", Figure.AnimationName);
        Game.Wait(2);
        Assert.Equal("idle_2", Figure.AnimationName);
        Assert.False(m_building.isUnderConsturction);
    }

    [Fact]
    public void ShapeZeroHidesTheFigureAndWhatIsMissingIsRefused()
    {
        Assert.True(m_building.Initialize(kFigure, 1, 1, false));
        // Kept while the figure is shown, so that the same object can be checked after it is
        // hidden and shown again.
        var figure = Figure.Owner;
        Assert.True(m_building.SetBuildingSkin(kFigure, 1, 0, false));
        Assert.False(figure.ActiveSelf);
        Assert.True(m_building.SetBuildingSkin(kFigure, 2, 1, false));
        Assert.True(figure.ActiveSelf);

        Assert.False(m_building.Initialize(kFigure, 1, 4, false));
        Game.Log.Expect("Building figure not found");
        Assert.False(m_building.Initialize("Building_0", 1, 1, false));
        // The refused Initialize leaves no figure behind, so StartUpgrade logs this and returns
        // false. The expectation has to stand before the call that logs.
        Game.Log.Expect("No building figure is loaded");
        Assert.False(m_building.StartUpgrade());
    }
}
