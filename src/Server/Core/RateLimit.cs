namespace Velquin.Server;

/// <summary>For claims that the server cannot verify: <paramref name="Burst"/> at once, then one each <paramref name="Interval"/>.</summary>
sealed record RateLimit(string Name, int Burst, TimeSpan Interval)
{
    public void Take(Call call)
    {
        // Each claim moves this time on by one interval; it may run only so far ahead of the clock.
        var spentUntil = call.Player.RateLimits.GetValueOrDefault(Name);
        spentUntil = (spentUntil > call.Now ? spentUntil : call.Now) + Interval;
        Refusal.Unless(spentUntil <= call.Now + Burst * Interval, ErrorCode.TooFast);
        call.Player.RateLimits[Name] = spentUntil;
    }
}
