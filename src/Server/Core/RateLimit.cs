namespace Velquin.Server;

/// <summary>For claims that the server cannot verify: <paramref name="Burst"/> at once, then one each <paramref name="Interval"/>.</summary>
sealed record RateLimit(string Name, int Burst, TimeSpan Interval)
{
    /// <summary>Takes one from the player's allowance.</summary>
    public void Take(Call call) =>
        call.Player.RateLimits[Name] = Spend(call.Player.RateLimits.GetValueOrDefault(Name), call.Now);

    /// <summary>Takes one, or <paramref name="count"/>, from an allowance that is stored elsewhere.</summary>
    /// <returns>The time up to which the allowance is now used.</returns>
    public DateTime Spend(DateTime spentUntil, DateTime now, int count = 1)
    {
        // Each claim moves this time on by one interval; it may run only so far ahead of the clock.
        spentUntil = (spentUntil > now ? spentUntil : now) + count * Interval;
        Refusal.Unless(spentUntil <= now + Burst * Interval, ErrorCode.TooFast);
        return spentUntil;
    }
}
