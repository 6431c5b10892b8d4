namespace Velquin.Dev;

/// <summary>
/// Finds the speed at which a stretch of the mix follows a looped track, by the loudness of each 5 ms: the shape of the
/// music's notes in time, which effects over it and the limiter hardly change.
/// </summary>
static class MusicSpeed
{
    const int kFrame = Recording.kRate / 200;

    /// <returns>The speed that matches best, and how well, from -1 to 1.</returns>
    public static (double Speed, double Match) Find(ReadOnlySpan<float> heard, short[] track)
    {
        var pattern = Loudness(heard);
        var longest = heard.Length * 2 + 2 * kFrame;
        var repeats = 2 + longest / track.Length;
        var squares = new double[track.Length * repeats + 1];
        for (var i = 0; i < squares.Length - 1; i++)
        {
            double sample = track[i % track.Length];
            squares[i + 1] = squares[i] + sample * sample;
        }

        (double Speed, double Match) best = (1, double.MinValue);
        void Try(double speed)
        {
            var match = Match(pattern, squares, track.Length, speed);
            if (match > best.Match)
                best = (speed, match);
        }
        for (var speed = 0.5; speed <= 2.0; speed += 0.005)
            Try(speed);
        var coarse = best.Speed;
        for (var speed = coarse - 0.005; speed <= coarse + 0.005; speed += 0.0005)
            Try(speed);
        return best;
    }

    /// <summary>How well the pattern matches the track played at that speed, at the best place in its loop.</summary>
    static double Match(double[] pattern, double[] squares, int trackLength, double speed)
    {
        var span = kFrame * speed;
        var places = (int)(trackLength / span) + 1;
        var played = new double[places + pattern.Length];
        for (var j = 0; j < played.Length; j++)
        {
            var (from, to) = ((int)(j * span), (int)((j + 1) * span));
            played[j] = Math.Sqrt((squares[to] - squares[from]) / Math.Max(to - from, 1));
        }
        return Correlation.Normalised(pattern, played, centred: true).Take(places).Max();
    }

    static double[] Loudness(ReadOnlySpan<float> samples)
    {
        var frames = new double[samples.Length / kFrame];
        for (var j = 0; j < frames.Length; j++)
        {
            var sum = 0.0;
            foreach (var sample in samples.Slice(j * kFrame, kFrame))
                sum += sample * sample;
            frames[j] = Math.Sqrt(sum / kFrame);
        }
        return frames;
    }
}
