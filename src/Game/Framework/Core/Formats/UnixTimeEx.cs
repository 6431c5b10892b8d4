namespace Vantor;

/// <summary>The members of <see cref="UnixTime"/> that need the game's clock.</summary>
public static class UnixTimeEx
{
    extension(UnixTime)
    {
        /// <summary>The local wall time, counted as if it were UTC.</summary>
        public static UnixTime Now => new(Clock.ToLocal(Clock.UtcNow));
        public static UnixTime UtcNow => new(Clock.UtcNow);

        /// <summary>The next UTC midnight.</summary>
        public static DateTime Tomorrow => UnixTime.NextMidnight(Clock.UtcNow);
    }
}
