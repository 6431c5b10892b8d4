/*
 * Holds the predicates that decide where and when each chapter may start. ConditionInvoker finds
 * them by name through reflection, so they must stay public, keep their single array parameter and
 * have no overloads; a name it cannot find counts as met. Most only read the state of the game,
 * but 1700, 1800 and 2200 can also change the screen, so what is asked before them matters.
 */
namespace Velquin.Game;

// Where and when each chapter plays.
public sealed partial class TutorialCondition
{
    public bool Chapter100Condition(SceneObject[] linked) => IsNewOnMoon() && MinerIsNull();

    public bool Chapter200Condition(SceneObject[] linked) => Chapter100Condition(linked);

    /// <param name="linked">The spot panel.</param>
    public bool Chapter300Condition(SceneObject[] linked)
    {
        if (!IsNewOnMoon())
            return false;
        // The first linked object must carry the SpotInfoController; the chapter then waits until
        // its panel is open.
        if (linked.FirstOrDefault()?.GetComponent<SpotInfoController>() is { } panel)
            return panel.IsOpenSpotInfo();
        Lw.Error("Link an object that fits this condition");
        return false;
    }

    public bool Chapter400Condition(SceneObject[] linked) => Chapter300Condition(linked);

    public bool Chapter500Condition(SceneObject[] linked) => IsNewOnMoon();

    public bool Chapter600Condition(SceneObject[] linked) => IsNewOnMoon() && MinerIsFull();

    public bool Chapter610Condition(SceneObject[] linked) =>
        IsNewOnMoon() && MinerIsFull() && IsCompleteGoal() && AssemblyStepIsZero();

    public bool Chapter700Condition(SceneObject[] linked) => Chapter610Condition(linked);

    /// <summary>
    /// Differs from 610 in that the goal is no longer complete, which separates the talk after
    /// building from the invitation to build.
    /// </summary>
    public bool Chapter800Condition(SceneObject[] linked) => IsNewOnMoon() && MinerIsFull() && !IsCompleteGoal();

    public bool Chapter900Condition(SceneObject[] linked) => IsNewOnMercury() && MinerIsNull();

    /// <summary>
    /// The same test as for chapter 600. Only the order of the chapters tells the two moments
    /// apart.
    /// </summary>
    public bool Chapter1000Condition(SceneObject[] linked) => IsNewOnMoon() && MinerIsFull();

    public bool Chapter1100Condition(SceneObject[] linked) => IsNewOnMercury() && Manager.IsOpenMoveDlg;

    public bool Chapter1200Condition(SceneObject[] linked) => IsFruitsGalaxy() && IsOrange() && TownHallIsNull();

    public bool Chapter1300Condition(SceneObject[] linked) => Chapter1200Condition(linked);

    /// <param name="linked">The home star. Unless it is shown, the player is taken to its residential area.</param>
    public bool Chapter1700Condition(SceneObject[] linked)
    {
        if (!IsFruitsGalaxy() || !IsOrange() || TownHallIsNull())
            return false;
        // Matches only if the first linked object exists and is hidden, so an empty link moves
        // nobody. The condition holds in the same call that starts the move.
        if (linked is [{ ActiveInHierarchy: false }, ..])
            Manager.EnterMyHomeArea();
        return true;
    }

    /// <inheritdoc cref="Chapter1700Condition"/>
    public bool Chapter1800Condition(SceneObject[] linked) => TownHallBuildComplete() && Chapter1700Condition(linked);

    public bool Chapter1810Condition(SceneObject[] linked) =>
        IsFruitsGalaxy() && TownHallBuildComplete() && Manager.IsOpenSelectDlg;

    /// <summary>
    /// The menu has to be closed, because the chapter itself asks the player to open it.
    /// </summary>
    public bool Chapter1900Condition(SceneObject[] linked) => IsNatureGalaxy() && IsIce() && !Manager.IsOpenGameMenu;

    /// <summary>Opens the menu, where the chapter plays.</summary>
    public bool Chapter2200Condition(SceneObject[] linked)
    {
        // The place is tested first, so that the menu is not opened for a player who is somewhere
        // else.
        if (!IsNatureGalaxy() || !IsIce())
            return false;
        if (!Manager.IsOpenGameMenu)
            Manager.OpenGameMenu();
        return true;
    }

    /// <summary>
    /// IsNewOnMoon would not do here, since it fails for a player who has built a town hall.
    /// </summary>
    public bool Chapter2500Condition(SceneObject[] linked) => IsMyGalaxy() && IsMoon();

    /// <summary>
    /// The missing town hall tells a first stay in this galaxy from a later return.
    /// </summary>
    bool IsNewOnMoon() => IsMyGalaxy() && IsMoon() && TownHallIsNull();

    bool IsNewOnMercury() => IsMyGalaxy() && IsMercury() && TownHallIsNull();
}
