/*
 * Builds missions by kind name and judges them against the count in CurrentRecord. Create looks
 * the name up in the factory table, whose entries set the target and any subject from the
 * parameter array. IsComplete and GetProgressValue then compare Count with TargetValue, so
 * CurrentRecord has to hold the server's numbers before either is asked; until then the count is
 * 0.
 */
namespace Velquin.Game;

/// <summary>Judges and words the progress that the server counts for a daily quest or an achievement.</summary>
public abstract class MissionKind : JsonSerializable
{
    /// <summary>
    /// The keys are class names, so renaming a class changes the kind name that Create accepts.
    /// Entries that index p throw when the array is too short.
    /// </summary>
    static readonly Dictionary<string, Func<int[], MissionKind>> s_factory = new()
    {
        [nameof(MissionKindDailyHelp)] = Counting<MissionKindDailyHelp>,
        [nameof(MissionKindDailyHire)] = Counting<MissionKindDailyHire>,
        [nameof(MissionKindDailyGalaxy)] = Counting<MissionKindDailyGalaxy>,
        [nameof(MissionKindDailyComplete)] = Counting<MissionKindDailyComplete>,
        [nameof(MissionKindDiscoverPlanet)] = p => new MissionKindDiscoverPlanet { PlanetTID = p[0], TargetValue = 1 },
        [nameof(MissionKindExploreGalaxy)] = p => new MissionKindExploreGalaxy { GalaxyTID = p[0], TargetValue = p[1] },
        [nameof(MissionKindMinerHire)] = Counting<MissionKindMinerHire>,
        [nameof(MissionKindCreatureHire)] = Counting<MissionKindCreatureHire>,
        [nameof(MissionKindCreatureGen)] = p => new MissionKindCreatureGen { Generation = p[0], TargetValue = p[1] },
        [nameof(MissionKindCreatureCombat)] = Counting<MissionKindCreatureCombat>,
        [nameof(MissionKindCreatureLabor)] = Counting<MissionKindCreatureLabor>,
        [nameof(MissionKindCreatureTech)] = Counting<MissionKindCreatureTech>,
        [nameof(MissionKindCreatureVital)] = Counting<MissionKindCreatureVital>,
        [nameof(MissionKindQuestClear)] = Counting<MissionKindQuestClear>,
        [nameof(MissionKindFriendsReward)] = Counting<MissionKindFriendsReward>,
        [nameof(MissionKindSpaceshipResearch)] = Counting<MissionKindSpaceshipResearch>,
    };

    /// <summary>The server's record: the count first, or for a <see cref="SubjectMissionKind"/> its subject and then the count.</summary>
    public virtual int[] CurrentRecord { get; set; } = [0, 0];

    public virtual int TargetValue { get; set; }

    protected virtual int Count => CurrentRecord[0];

    public static bool CanCreate(string? kindName) => kindName is not null && s_factory.ContainsKey(kindName);

    /// <summary>
    /// An unknown name is logged and gives null; CanCreate asks the same table without logging.
    /// </summary>
    public static MissionKind? Create(string kindName, int[] parameters)
    {
        if (s_factory.TryGetValue(kindName, out var create))
            return create(parameters);

        Log.Error("Unknown MissionKind Factory Type: {0}", kindName);
        return null;
    }

    public virtual bool IsComplete() => Count >= TargetValue;

    /// <summary>
    /// The cast keeps the fraction: 3 of 4 gives 0.75, and 5 of 4 is capped at 1. A zero target
    /// gives 0, where 0 / 0 would be NaN.
    /// </summary>
    public virtual float GetProgressValue() => TargetValue == 0 ? 0 : Math.Min(1, (float)Count / TargetValue);

    public override string ToString() => Text(TargetValue);

    protected string Text(params object[] args) => Localization.Format(TypeName, args);

    /// <summary>
    /// An empty array gives a target of 0 instead of throwing.
    /// </summary>
    static MissionKind Counting<T>(int[] parameters)
        where T : MissionKind, new() => new T { TargetValue = parameters.FirstOrDefault() };
}
