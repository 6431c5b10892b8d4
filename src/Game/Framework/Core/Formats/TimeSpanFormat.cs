namespace Vantor;

/// <summary>Durations as text. The hours are the total, so they count past 24.</summary>
public static class TimeSpanFormat
{
    public const string kDEFAULT = "HH:mm:ss";
    public const string kDEFAULT_H = @"hh\h";
    public const string kDEFAULT_M = @"hh\hmm\m";
    public const string kDEFAULT_S = @"hh\hmm\mss\s";

    public static string ToShortTimeString(this TimeSpan span) =>
        $"{Hours(span):00}:{span.Minutes:00}:{span.Seconds:00}";

    public static string ToStringS(this TimeSpan span) => $"{span.ToStringM()}{span.Seconds:00}s";

    public static string ToStringM(this TimeSpan span) => $"{span.ToStringH()}{span.Minutes:00}m";

    public static string ToStringH(this TimeSpan span) => $"{Hours(span):00}h";

    static long Hours(TimeSpan span) => (long)span.TotalHours;
}
