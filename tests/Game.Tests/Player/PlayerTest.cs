using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Velquin.Game.Tests;

/// <summary>The game on an empty stage with its real tables. Until a test logs in, the player is the default one.</summary>
public abstract class PlayerTest(DriverOptions? options = null)
    : GameTest((options ?? new DriverOptions()) with { Scene = null })
{
    /// <summary>Reads a record as if the server had sent these members.</summary>
    protected static T Read<T>(object members) => JObject.FromObject(members).ToObject<T>()!;

    /// <summary>Overwrites members of a context or a table row, so that a test does not depend on the shipped figures.</summary>
    protected static T Set<T>(T target, object members)
        where T : notnull
    {
        JsonConvert.PopulateObject(JsonConvert.SerializeObject(members), target);
        return target;
    }

    protected static AbilityKind Ability<T>(params int[] values) => AbilityKind.Create(typeof(T).Name, values)!;

    /// <summary>Puts an ability in force, in place of the one granted before.</summary>
    protected static void Grant<T>(int value)
    {
        PerkManager.ClearBy(PerkOwnerType.Avatar);
        PerkManager.AddAbility(PerkOwnerType.Avatar, Ability<T>(value));
    }

    protected static long InEpoch(double secondsFromNow) =>
        (long)UnixTime.ToEpochTime(Clock.UtcNow.AddSeconds(secondsFromNow));

    /// <summary>Moves the wall clock without playing frames.</summary>
    protected void Skip(double seconds) => Game.Clock.Advance(TimeSpan.FromSeconds(seconds));
}
