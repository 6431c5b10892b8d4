/*
 * Takes time and zone from one provider, which Application.Start replaces with the host's.
 */
namespace Velquin.Engine;

/// <summary>The one wall clock of the game.</summary>
public static class Clock
{
    public static TimeProvider Provider { get; internal set; } = TimeProvider.System;

    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;

    /// <summary>
    /// Relabels without shifting, since the conversion rejects a Local kind.
    /// </summary>
    public static DateTime ToLocal(DateTime utc) =>
        TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), Provider.LocalTimeZone);
}
