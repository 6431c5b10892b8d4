namespace Velquin.Game;

/// <summary>What unlocks one assembly step of a planet. The class name is data, as the goal table names it.</summary>
public abstract class GoalKind : JsonSerializable
{
    static readonly Dictionary<string, Func<int[], GoalKind>> s_factory = new()
    {
        [nameof(GoalKindTutorial)] = p => new GoalKindTutorial(p[0], p[1]),
        [nameof(GoalKindMinerUp)] = p => new GoalKindMinerUp { TargetValue = p[0] },
        [nameof(GoalKindPlanetSum)] = p => new GoalKindPlanetSum { TargetValue = p[0] },
        [nameof(GoalKindGetOre)] = p => new GoalKindGetOre { OreTid = p[0], TargetValue = p[1] },
        [nameof(GoalKindGetTreasure)] = p => new GoalKindGetTreasure { TargetValue = p[0] },
        [nameof(GoalKindFever)] = p => new GoalKindFever { TargetValue = p[0] },
    };

    public int TID { get; set; }
    public virtual int Value { get; set; }
    public virtual int TargetValue { get; set; }

    /// <summary>The ore to sell; 0 for goals that are not about ore.</summary>
    public virtual int OreTid { get; set; }

    public virtual int Order { get; set; }

    public static bool CanCreate(string? kindName) => kindName is not null && s_factory.ContainsKey(kindName);

    /// <summary>The goal of a table row with the given progress, or null and an error for an unknown kind.</summary>
    public static GoalKind? Create(int tid, int value)
    {
        var row = DataService.Get<GoalData>(tid);
        if (!s_factory.TryGetValue(row.GoalKind, out var create))
        {
            Log.Error("Unknown GoalKind Factory Type: {0}", row.GoalKind);
            return null;
        }

        var goal = create(row.Params);
        goal.TID = tid;
        goal.Value = value;
        goal.Order = row.Order;
        return goal;
    }

    public virtual bool IsComplete() => Value >= TargetValue;

    public virtual string GetTitle() => Localization.Get($"{TypeName}-Name");

    public virtual void AddValue() => Value++;

    public virtual void SetValue(int value) => Value = value;

    public virtual string GetDescription() => Localization.Format($"{TypeName}-Desc", Value, TargetValue);

    public override string ToString() => TypeName;
}
