using System.Globalization;

namespace Velquin.Rules;

/// <summary>An instant as milliseconds since 1970-01-01 UTC. Clock readings are taken as they are, whatever their zone.</summary>
public sealed record UnixTime(double Timestamp = 0)
{
    static readonly double kMin = ToEpochTime(DateTime.MinValue);
    static readonly double kMax = Math.Floor(ToEpochTime(DateTime.MaxValue.AddMilliseconds(-0.5)));

    public UnixTime(DateTime time)
        : this(ToEpochTime(time)) { }

    public static explicit operator double(UnixTime time) => time.Timestamp;

    /// <summary>The next midnight, at which daily things reset.</summary>
    public static DateTime NextMidnight(DateTime utcNow) =>
        DateTime.SpecifyKind(utcNow.Date.AddDays(1), DateTimeKind.Utc);

    /// <summary>Weeks start on Monday, and week 1 holds 1 January.</summary>
    public static int GetWeekOfYear(DateTime time) =>
        CultureInfo.InvariantCulture.Calendar.GetWeekOfYear(time, CalendarWeekRule.FirstDay, DayOfWeek.Monday);

    public static double ToEpochTime(DateTime time) => (time - DateTime.UnixEpoch).TotalMilliseconds;

    /// <summary>Rounds to whole milliseconds. The ends of the calendar, which mean "unset" and "never", stay exact.</summary>
    public static DateTime ToDateTime(double timestamp)
    {
        if (timestamp >= kMax)
            return DateTime.SpecifyKind(DateTime.MaxValue, DateTimeKind.Utc);
        var milliseconds = (long)Math.Round(Math.Max(timestamp, kMin), MidpointRounding.AwayFromZero);
        return DateTime.UnixEpoch.AddTicks(milliseconds * TimeSpan.TicksPerMillisecond);
    }

    public DateTime ToDateTime() => ToDateTime(Timestamp);
}
