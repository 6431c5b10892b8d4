namespace Velquin.Game;

// The five assembly steps and the goals that unlock them.
public sealed partial class PlanetContext
{
    public const int kAssemblyStepCount = 5;
    const int kFallbackGoalTid = 2200001;
    const int kFallbackStepSeconds = 86_400;
    const int kTutorialGoalType = 1;

    public List<SpaceshipAssemblyStep> Steps { get; private set; } = [];

    /// <summary>The index of the step in hand; <see cref="kAssemblyStepCount"/> once all are assembled.</summary>
    public int CurrentAssemblyStep { get; private set; }

    /// <summary>Draws five goals and orders them by their rows' order.</summary>
    public void InitializeAssemblySteps()
    {
        CurrentAssemblyStep = 0;
        var goalTids = PadGoals(Row.GoalTIDs.ToShuffle().Where(tid => DataService.Find<GoalData>(tid) is not null));
        Steps =
        [
            .. goalTids
                .OrderBy(tid => DataService.Get<GoalData>(tid).Order)
                .Select(
                    (tid, step) =>
                        new SpaceshipAssemblyStep
                        {
                            Goal = GoalKind.Create(tid, 0),
                            Duration = GetAssemblyStepDurationSecond(step),
                        }
                ),
        ];
    }

    /// <summary>Gives the steps new goals in random order, keeping their times and the step in hand.</summary>
    public void RefreshGoals()
    {
        foreach (var (step, tid) in Steps.Zip(PadGoals(Row.GoalTIDs.ToShuffle())))
        {
            var goal = GoalKind.Create(tid, 0);
            Lw.Debug("Planet goal replaced, {0} -> {1}", step.Goal?.GetTitle(), goal?.GetTitle());
            step.Goal = goal;
        }
    }

    /// <summary>The step in hand. The last one stays current after it has been assembled.</summary>
    public SpaceshipAssemblyStep GetCurrentAssemblyStep()
    {
        if (Steps.Count == 0)
            InitializeAssemblySteps();
        return Steps[Math.Clamp(CurrentAssemblyStep, 0, kAssemblyStepCount - 1)];
    }

    public void AddAssemblyStep() => CurrentAssemblyStep++;

    public int GetAssemblyStepDurationSecond(int step)
    {
        if (GetTableData()?.AssembleTime is { } times && step >= 0 && step < times.Length)
            return times[step];

        Lw.Warning("Assembly step {0} fault, {1}", step, "The planet lists no time for this step.");
        return kFallbackStepSeconds;
    }

    /// <summary>Starts assembling the step in hand. The caller has charged its price.</summary>
    public void SetAssemblyTime()
    {
        var step = GetCurrentAssemblyStep();
        var now = Clock.UtcNow;
        step.StartTime = now;
        step.Duration = GetAssemblyStepDurationSecond(CurrentAssemblyStep);
        step.FinishTime = now.AddSeconds(step.Duration);
    }

    /// <summary>Pays cookies for the rest of the running step. The caller then ends the step.</summary>
    /// <param name="finishTime">In epoch milliseconds.</param>
    public IPromise<bool> ReqBuyAssemblyTime(long finishTime, int cookiePrice) =>
        LogEvent
            .ReqBuyAssemblyTime(finishTime, cookiePrice)
            .Map(response =>
            {
                App.Player.SetCurrencyBalance(response);
                return true;
            })
            .ShowingErrors();

    /// <summary>The goal to show: a tutorial goal while the player is inside its chapters, otherwise the step's goal.</summary>
    public GoalKind? GetCurrentGoalKind() => FindTutorialGoal() ?? GetCurrentAssemblyStep().Goal;

    /// <summary>Counts progress when the step's goal is of the named kind, still open, and not hidden by the tutorial.</summary>
    public bool TryAddAssemblyStepGoalValue(string kindName, int addValue)
    {
        var applied = false;
        if (
            GetCurrentGoalKind() is { } goal and not GoalKindTutorial
            && goal.TypeName == kindName
            && !goal.IsComplete()
        )
        {
            goal.SetValue(goal is GoalKindPlanetSum ? GetTotalSpotsMinersLevel() : goal.Value + addValue);
            applied = true;
        }

        SendEvent(EventID.UPDATE_GOAL_UI);
        return applied;
    }

    public string GetGoalTitleText(string format) =>
        GetCurrentGoalKind() is GoalKindTutorial goal ? goal.GetTitle() : format;

    public string GetGoalDescText(string format) =>
        GetCurrentGoalKind() switch
        {
            null => format,
            GoalKindTutorial goal => goal.GetDescription(),
            var goal when !goal.IsComplete() => string.Format(format, goal.Value, goal.TargetValue),
            _ => Localization.Get(
                CurrentAssemblyStep == kAssemblyStepCount ? "All_GOAL_COMPLETE_DESC" : "GOAL_COMPLETE_DESC"
            ),
        };

    /// <summary>The TID of the ore that the goal on show asks for, or 0.</summary>
    public int IsGoalKindGetOre() => GetCurrentGoalKind() is GoalKindGetOre goal ? goal.OreTid : 0;

    static GoalKind? FindTutorialGoal()
    {
        if (!TutorialManager.IsInstantiate)
            return null;

        var chapter = TutorialManager.Instance.RecentChapterId;
        var row = DataService.FindFirst<GoalData>(goal =>
            goal.GoalType == kTutorialGoalType && goal.Params[0] <= chapter && chapter <= goal.Params[1]
        );
        // Finish times come from two clocks, the server's and the device's. A stretch that lies behind must never hold
        // the ship's goals up.
        return row is null || TutorialManager.Instance.FindFinishedAfter(row.Params[1]) is not null
            ? null
            : GoalKind.Create(row.TID, 0);
    }

    List<int> PadGoals(IEnumerable<int> goalTids)
    {
        var padded = goalTids.Take(kAssemblyStepCount).ToList();
        while (padded.Count < kAssemblyStepCount)
        {
            Lw.Error("Not enough data to set the planet's current goal!");
            padded.Add(kFallbackGoalTid);
        }

        return padded;
    }
}
