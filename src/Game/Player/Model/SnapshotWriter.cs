namespace Velquin.Game;

/// <summary>
/// Writes the saved games on the thread pool, one after another in the order they were made. Keeping a file on the
/// disk took 1-2 ms on a quiet machine, and takes far longer on a busy or slow disk, which the frame would wait for.
/// </summary>
static class SnapshotWriter
{
    static readonly Lock s_gate = new();
    static Task s_last = Task.CompletedTask;

    /// <summary>A write still on its way must not outlive its game, whose folder may go next.</summary>
    static SnapshotWriter() => Statics.OnReset(Finish);

    /// <summary>Enciphers and writes <paramref name="text"/> after every write asked for before it.</summary>
    /// <param name="ended">Gets, at the start of a later frame, null once the file is written, or why it could not be.</param>
    public static void Write(string path, string text, string key, Action<Exception?> ended)
    {
        lock (s_gate)
        {
            s_last = s_last.ContinueWith(
                _ =>
                {
                    Exception? failure = null;
                    try
                    {
                        AtomicFile.WriteAllText(path, AES.Encrypt(text, key));
                    }
                    catch (Exception error)
                    {
                        failure = error;
                    }
                    BackgroundWork.Post(() => ended(failure));
                },
                TaskScheduler.Default
            );
            BackgroundWork.Track(s_last);
        }
    }

    /// <summary>Waits until every write asked for so far has ended, as one must before the file is read or the program ends.</summary>
    public static void Finish()
    {
        Task last;
        lock (s_gate)
            last = s_last;
        last.Wait();
    }
}
