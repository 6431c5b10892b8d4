/*
 * Answers yes-or-no questions about the state of the game, read afresh from the player, the
 * current planet and the scene whenever one is asked; the checks here store nothing. The place
 * checks compare the current galaxy or planet ID with a constant, the others look at spots, the
 * assembly step, the town hall or the screen.
 */
namespace Velquin.Game;

/// <summary>What the chapters ask about the player before they start.</summary>
public sealed partial class TutorialCondition : VDataAsset
{
    public const int kMyGalaxy = 11000;
    public const int kFruitsGalaxy = 12000;
    const int kMoon = 21100;
    const int kMercury = 21200;
    const int kOrange = 22100;
    const int kIce = 23100;

    /// <summary>
    /// Looked up anew at each read, so it follows changes on the star; null stands for no such
    /// building.
    /// </summary>
    public static BuildingContext? TownHall => App.Player.MyStar.GetBuildingContexts(region: 1, type: 1);

    static PlanetContext Planet => App.Player.CurrentPlanet;
    static TutorialManager Manager => TutorialManager.Instance;

    public bool IsMyGalaxy() => App.Player.CurrentGalaxyTID == kMyGalaxy;

    public bool IsFruitsGalaxy() => App.Player.CurrentGalaxyTID == kFruitsGalaxy;

    public bool IsNatureGalaxy() => App.Player.CurrentGalaxyTID == TypeID.NatureGalaxy;

    public bool IsMoon() => App.Player.CurrentPlanetTID == kMoon;

    public bool IsMercury() => App.Player.CurrentPlanetTID == kMercury;

    public bool IsOrange() => App.Player.CurrentPlanetTID == kOrange;

    public bool IsIce() => App.Player.CurrentPlanetTID == kIce;

    /// <summary>
    /// One occupied spot makes this false; a planet without spots passes.
    /// </summary>
    public bool MinerIsNull() => Planet.SpotContexts.TrueForAll(spot => spot.Miner is null);

    /// <summary>
    /// Relays IsSpotOpenAll and tests no Miner itself, so it is not the opposite of MinerIsNull.
    /// </summary>
    public bool MinerIsFull() => Planet.IsSpotOpenAll();

    public bool IsCompleteGoal() =>
        Planet.GetCurrentAssemblyStep().GetState() == SpaceshipAssemblyStep.State.GoalComplete;

    public bool AssemblyStepIsZero() => Planet.CurrentAssemblyStep == 0;

    public bool TownHallIsNull() => TownHall is null;

    /// <summary>
    /// Without a town hall this compares null with Interactive and is false. In any other state
    /// both this and TownHallIsNull are false.
    /// </summary>
    public bool TownHallBuildComplete() => TownHall?.State == BuildingContextState.Interactive;

    /// <summary>The guide would interrupt nothing: no dialog, present, page, request or change of scene has the screen.</summary>
    public bool IsUndisturbed(SceneObject[] linked) =>
        InputBlock.IsOff()
        && EzDialogStack.GetRuntimeStack().IsEmpty
        && !NetWait.IsActive()
        && !VSceneManager.Instance.IsChanging
        && !MiniGameManager.Instance.IsBusy
        && !App.Player.IsFriendStar
        && Stage.Find<OverlayReward>() is null
        && Stage.FindWithTag(NoticeWebView.kTag) is null;

    /// <summary>The linked screens are shown, and the menu does not lie over them.</summary>
    public bool IsInSight(SceneObject[] linked) =>
        !Manager.IsOpenGameMenu && linked.All(screen => screen.ActiveInHierarchy);
}
