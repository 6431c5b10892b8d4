namespace Velquin.Server;

/// <summary>A clear that was paid for, kept to recognise the same request if it comes again.</summary>
sealed record GalaxyClear(int GalaxyTid, long ClaimedRp, long BaseRp, DateTime Time);
