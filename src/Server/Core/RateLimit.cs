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

    /// <summary>
    /// Takes <paramref name="count"/> from an allowance that a claim may wait for, unless the wait would be longer than
    /// <paramref name="mostWait"/>: then it takes nothing.
    /// </summary>
    /// <returns>How long the claim has to wait, or null when it is refused.</returns>
    public TimeSpan? Pace(ref DateTime spentUntil, DateTime now, int count, TimeSpan mostWait)
    {
        var next = (spentUntil > now ? spentUntil : now) + count * Interval;
        var wait = next - (now + Burst * Interval);
        if (wait > mostWait)
            return null;
        spentUntil = next;
        return wait > TimeSpan.Zero ? wait : TimeSpan.Zero;
    }
}
