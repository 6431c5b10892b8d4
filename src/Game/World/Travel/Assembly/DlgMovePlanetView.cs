/*
 * Turns the plain values that the dialog works out into texts, pictures and visible panels. The
 * template must have bound the fields before any method runs, as they start out null. UpdateUI
 * then calls ShowOpenGoal, ShowSteps, ShowStartOffer and ShowTarget, while the dialog itself
 * switches the three state panels. Clicks go the other way, as events that the dialog has
 * subscribed to.
 */
namespace Velquin.Game;

public sealed class DlgMovePlanetView : EzAnimateView
{
    /// <summary>
    /// Marks where the ship goes: the dialog sets its layer and order, then instantiates the ship
    /// under its owner.
    /// </summary>
    public RuntimeRenderGroup shipSpine = null!;
    public Label shipName = null!;
    public Sprite targetPlanetIcon = null!;
    public Label targetPlanetName = null!;
    public Label targetGalaxyName = null!;
    /// <summary>
    /// Lies over stateStart while the goal is open, so both are active at that time.
    /// </summary>
    public SceneObject lockedObject = null!;
    public Label playMissionLabel = null!;
    /// <summary>
    /// One shorter than stepMarks, because the launch has no timer.
    /// </summary>
    public CircleTimer[] assemblySteps = new CircleTimer[DlgMovePlanet.kLaunchStep];
    public SceneObject stateStart = null!;
    public SceneObject stateProgress = null!;
    public SceneObject stateComplete = null!;

    /// <summary>On shows the assembly button, off the launch button.</summary>
    public ToggleSelector buttonToggle = null!;

    /// <summary>On shows the next planet, off the galaxy.</summary>
    public ToggleSelector galaxyToggle = null!;
    public Sprite galaxyIcon = null!;
    public Label galaxyName = null!;
    public Button buttonAssembly = null!;
    public Label goldAssembly = null!;
    public Button buttonMove = null!;
    public Label goldCost = null!;
    public SceneObject tutoBot = null!;
    public FxGroup tutoWorkFx = null!;

    public Label stepTitle = null!;

    /// <summary>One for each step and the launch; that of the step in hand is shown.</summary>
    public SceneObject[] stepMarks = new SceneObject[PlanetContext.kAssemblyStepCount];
    public Sprite goalIcon = null!;
    public ProgressBar goalProgress = null!;
    public Label goalHint = null!;
    public Label startHint = null!;
    /// <summary>
    /// Shows the time left in words, next to the ring that shows it as a circle. ShowSteps sets its
    /// target.
    /// </summary>
    public UITimeTracker timeLeft = null!;

    public void OnClickSpaceShipAssembly() => SendClick(EventID.UI_SPACESHIP_ASSEMBLY);

    public void OnClickSpaceShipInstance() => SendClick(EventID.UI_SPACESHIP_INSTANCE);

    public void OnClickSpaceShipComplete() => SendClick(EventID.UI_SPACESHIP_COMPLETE);

    public void OnClickMoveNewPlanet() => SendClick(EventID.UI_MOVE_NEW_PLANET);

    /// <summary>
    /// The description is cleared first, so that no old goal is left standing when the step is open
    /// without one.
    /// </summary>
    public void ShowOpenGoal(bool isOpen, GoalKind? goal)
    {
        lockedObject.SetActive(isOpen);
        playMissionLabel.Text = "";
        if (!isOpen || goal is null)
            return;
        playMissionLabel.Text = goal.GetDescription();
        // The cast keeps the fraction: 3 of 12 gives 0.25, not 0. The lower bound of 1 prevents a
        // division by zero when the target is 0.
        goalProgress.Value = (float)goal.Value / Math.Max(1, goal.TargetValue);
        // Picks the picture and the hint that tell the player where to make progress. Goal kinds
        // not named here get the miner and the level hint.
        var (icon, hintKey) = goal switch
        {
            GoalKindGetOre => (TypeID.GetIconName(goal.OreTid), "UI_SHIP_HINT_ORE"),
            GoalKindGetTreasure => ("icon_spot_capsule", "UI_SHIP_HINT_CAPSULE"),
            GoalKindFever => ("icon_spot_candy", "UI_SHIP_HINT_CANDY"),
            _ => ("icon_miner", "UI_SHIP_HINT_LEVEL"),
        };
        (goalIcon.SpriteName, goalHint.Text) = (icon, Localization.Get(hintKey));
    }

    /// <summary>
    /// With inHand at 2, timers 0 and 1 get the earliest possible start, timer 2 gets the real
    /// times and the callback, and timer 3 gets nothing. At the launch, inHand lies beyond the last
    /// timer, so they all count as past steps.
    /// </summary>
    public void ShowSteps(int inHand, SpaceshipAssemblyStep step, Action onTimeOver)
    {
        // The index counts from 0 and the title from 1, so index 2 of five marks reads as step 3
        // of 5.
        stepTitle.Text = Localization.Format("UI_SHIP_STEP_OF", inHand + 1, stepMarks.Length);
        foreach (var (index, mark) in stepMarks.Index())
            mark.SetActive(index == inHand);
        foreach (var (index, timer) in assemblySteps.Index())
            timer.SetDataSource(
                index < inHand ? new() { StartTime = DateTime.MinValue }
                : index > inHand ? new()
                : new()
                {
                    StartTime = step.StartTime,
                    DurationSeconds = step.Duration,
                    OnComplete = onTimeOver,
                }
            );
        // There is no finish time until the step has been started, and the tracker is then left as
        // it was.
        if (step.FinishTime is { } finish)
            timeLeft.SetTargetTimeUtc(finish);
    }

    /// <param name="shortfall">The gold that the player lacks; not above 0 when there is enough.</param>
    public void ShowStartOffer(bool isLaunch, BigInteger price, BigInteger shortfall, int seconds)
    {
        // Both buttons get the price, since the toggle below decides which one is seen.
        goldCost.Text = goldAssembly.Text = price.ToShortString(smartTrim: true);
        buttonToggle.SetToggleValue(!isLaunch);
        var (button, label) = isLaunch ? (buttonMove, goldCost) : (buttonAssembly, goldAssembly);
        // A shortfall of exactly 0 still allows the purchase.
        button.IsEnabled = shortfall <= 0;
        if (button.IsEnabled)
            label.GetComponent<UIDisableColor>()!.ResetColor();
        else
            label.GetComponent<UIDisableColor>()!.ApplyDisableColor();

        var duration = UITimeTracker.Format(TimeSpan.FromSeconds(seconds), UITimeTracker.TextFormat.HH_mm_SS);
        // Missing gold comes before everything else, even at the launch. The building time is
        // named only when the step can be paid for.
        startHint.Text =
            shortfall > 0 ? Localization.Format("UI_SHIP_NEED_GOLD", shortfall.ToShortString(smartTrim: true))
            : isLaunch ? Localization.Get("UI_SHIP_READY_LAUNCH")
            : Localization.Format("UI_SHIP_READY_BUILD", duration);
    }

    public void ShowTarget(GalaxyContext galaxy)
    {
        galaxyToggle.SetToggleValue(galaxy.HasNotExplorePlanet());
        // With no planet left to explore there is no next one to ask for, so the galaxy itself is
        // shown and the rest is skipped.
        if (!galaxy.HasNotExplorePlanet())
        {
            (galaxyIcon.SpriteName, galaxyName.Text) = (galaxy.GetIcon(), TypeID.GetItemName(galaxy.TID));
            return;
        }
        var planetTid = galaxy.GetNextPlanetTid();
        targetPlanetIcon.SpriteName = TypeID.GetIconName(planetTid);
        targetPlanetName.Text = TypeID.GetItemName(planetTid);
        targetGalaxyName.Text = TypeID.GetItemName(galaxy.TID);
    }
}
