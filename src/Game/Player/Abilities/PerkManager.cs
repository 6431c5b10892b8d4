/*
 * Holds the registered abilities in one list per owner type and answers lookups and totals by
 * kind. Each add or removal drops the cached total of that kind, changes the list and then raises
 * its event, so a handler that asks for the total gets a fresh sum. GetTotalValue refills the
 * cache on demand. All state is static and lasts until ClearAll, which the registered reset also
 * runs.
 */
namespace Velquin.Game;

/// <summary>
/// The abilities in force. Totals are cached, so whoever changes a registered ability removes it and adds it again.
/// </summary>
public static class PerkManager
{
    static readonly LogWriter Lw = new(nameof(PerkManager));
    /// <summary>
    /// Owner types keep the order of their first registration, which searches by UID follow. A list
    /// that runs empty keeps its key until ClearAll.
    /// </summary>
    static readonly OrderedDictionary<PerkOwnerType, List<AbilityKind>> mMap = [];
    /// <summary>
    /// Keyed by concrete ability type. A missing entry means the total must be summed again, not
    /// that it is zero.
    /// </summary>
    static readonly Dictionary<Type, int> mCacheValue = [];

    static PerkManager() =>
        Statics.OnReset(() =>
        {
            // The handlers go first, so the removals made by ClearAll notify nobody during a
            // reset.
            OnAdded = OnRemoved = null;
            ClearAll();
        });

    public static event Action<PerkOwnerType, AbilityKind>? OnAdded;
    public static event Action<PerkOwnerType, AbilityKind>? OnRemoved;

    static IEnumerable<AbilityKind> All => mMap.Values.SelectMany(abilities => abilities);

    /// <summary>Registers an ability. There is no duplicate check: added twice, it counts twice.</summary>
    public static void AddAbility(PerkOwnerType ownerType, AbilityKind ability)
    {
        // A total of zero is accepted. A refused ability is not stored and raises no event.
        if (ability.TotalValue < 0)
        {
            Lw.Error(
                "An ability with a negative value is being added {0} - {1} - {2}",
                ownerType,
                ability,
                ability.TotalValue
            );
            return;
        }

        DropCachedTotal(ability);
        if (!mMap.TryGetValue(ownerType, out var abilities))
            mMap[ownerType] = abilities = [];
        abilities.Add(ability);
        Lw.Info("Ability added, {0} (OwnerType:{1})", ability.GetName(), ownerType);
        OnAdded?.Invoke(ownerType, ability);
    }

    public static void AddAbilities(PerkOwnerType ownerType, IEnumerable<AbilityKind> abilities)
    {
        foreach (var ability in abilities)
            AddAbility(ownerType, ability);
    }

    public static void RemoveAbilityByUid(PerkOwnerType ownerType, string uid) =>
        RemoveFirst(ownerType, held => held.UID == uid);

    public static void RemoveAbilities(PerkOwnerType ownerType, IEnumerable<AbilityKind> abilities)
    {
        foreach (var ability in abilities)
            RemoveAbilityByUid(ownerType, ability.UID);
    }

    /// <summary>
    /// Equals also accepts another ability of the same type with the same level, values and
    /// parameters, so the first such match may go instead of this very instance. Use the UID to
    /// remove one exactly.
    /// </summary>
    public static void RemoveAbility(PerkOwnerType ownerType, AbilityKind ability) =>
        RemoveFirst(ownerType, ability.Equals);

    public static void RemoveAbilityByOwnerId(PerkOwnerType ownerType, string ownerId) =>
        RemoveFirst(ownerType, held => held.OwnerId == ownerId);

    /// <summary>Removes every ability of an owner type, the last registered first.</summary>
    public static void ClearBy(PerkOwnerType ownerType)
    {
        if (!mMap.TryGetValue(ownerType, out var abilities))
            return;

        // Each removal goes through RemoveAt, so OnRemoved is raised for every ability, and taking
        // the last one shifts no others.
        while (abilities.Count > 0)
            RemoveAt(ownerType, abilities.Count - 1);
    }

    public static void ClearAll()
    {
        // The keys are copied because an OnRemoved handler may register an ability and so change
        // the map during the loop.
        foreach (var ownerType in mMap.Keys.ToArray())
            ClearBy(ownerType);
        mMap.Clear();
        mCacheValue.Clear();
    }

    public static AbilityKind? FindAbility(string uid) => All.FirstOrDefault(ability => ability.UID == uid);

    public static PerkOwnerType? FindAbilityOwnerType(string uid)
    {
        foreach (var (ownerType, abilities) in mMap)
        {
            if (abilities.Exists(ability => ability.UID == uid))
                return ownerType;
        }

        return null;
    }

    public static AbilityKind[] GetAbilitiesOf(Type kind, PerkOwnerType ownerType) =>
        mMap.TryGetValue(ownerType, out var abilities) ? [.. abilities.Where(a => a.GetType() == kind)] : [];

    public static T[] GetAbilitiesOf<T>(PerkOwnerType ownerType)
        where T : AbilityKind => [.. GetAbilitiesOf(typeof(T), ownerType).Cast<T>()];

    public static T[] GetAbilities<T>()
        where T : AbilityKind => [.. mMap.Keys.SelectMany(GetAbilitiesOf<T>)];

    public static bool HasAbility<T>()
        where T : AbilityKind => GetAbilities<T>().Length > 0;

    public static int GetTotalValue(IEnumerable<AbilityKind> abilities) => abilities.Sum(ability => ability.TotalValue);

    /// <summary>The sum of one kind over all owners. Cheap enough to ask every frame.</summary>
    public static int GetTotalValue<T>()
        where T : AbilityKind
    {
        // Zero is cached too, so a kind that nobody holds is not searched for again on each call.
        if (!mCacheValue.TryGetValue(typeof(T), out var total))
            mCacheValue[typeof(T)] = total = GetTotalValue(GetAbilities<T>());
        return total;
    }

    public static PerkInfo[] GetPerkInfos() =>
        [.. All.Select(ability => ability.GetType()).Distinct().Select(Summarize)];

    /// <summary>True when nothing was registered since the start or since <see cref="ClearAll"/>.</summary>
    public static bool IsEmpty() => mMap.Count == 0;

    static PerkInfo Summarize(Type kind)
    {
        var info = new PerkInfo(kind);
        // Every owner type below MAX gets an entry, with 0 where it holds none of this kind.
        for (PerkOwnerType ownerType = 0; ownerType < PerkOwnerType.MAX; ownerType++)
            info.AddValue(ownerType, GetTotalValue(GetAbilitiesOf(kind, ownerType)));
        return info;
    }

    static void RemoveFirst(PerkOwnerType ownerType, Predicate<AbilityKind> match)
    {
        // FindIndex returns -1 without a match, so an unknown owner type or ability is passed over
        // silently.
        if (mMap.TryGetValue(ownerType, out var abilities) && abilities.FindIndex(match) is >= 0 and var index)
            RemoveAt(ownerType, index);
    }

    static void RemoveAt(PerkOwnerType ownerType, int index)
    {
        var ability = mMap[ownerType][index];
        // With abilities of 5 and 3 the cached total is 8. Removing the 3 drops that entry, and
        // the next request sums 5.
        DropCachedTotal(ability);
        mMap[ownerType].RemoveAt(index);
        Lw.Debug("Ability removed, {0}", ability.GetName());
        OnRemoved?.Invoke(ownerType, ability);
    }

    static void DropCachedTotal(AbilityKind ability)
    {
        if (mCacheValue.Remove(ability.GetType()))
            Lw.Debug("Cache removed, {0}", ability.GetName());
    }
}
