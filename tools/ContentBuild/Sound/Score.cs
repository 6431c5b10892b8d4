namespace Velquin.ContentBuild;

/// <summary>One sound or piece of music, ready to play. Times are in seconds.</summary>
/// <param name="Length">Where the last step ends, and a loop starts again.</param>
/// <param name="Echo">How loud each repeat is beside the one before.</param>
public sealed record Score(
    string Name,
    bool Loops,
    double Length,
    double Echo,
    double EchoDelay,
    IReadOnlyList<Cue> Cues
);

/// <summary>A note at its place in a score.</summary>
public readonly record struct Cue(double Time, double Volume, Note Note);

/// <summary>A note held for <paramref name="Length"/> seconds, gliding between two pitches in hertz.</summary>
public readonly record struct Note(Instrument Instrument, double From, double To, double Length);
