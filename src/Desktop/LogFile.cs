/*
 * Writes each line of the log to one file, opened with the object and replacing what the last run
 * left there. Keep and Dispose share the writer under one lock, and a null writer means that lines
 * are dropped from then on.
 */
namespace Velquin.Desktop;

/// <summary>Keeps the log of the latest run. Faults also go to the terminal.</summary>
sealed class LogFile(string path) : IDisposable
{
    StreamWriter? m_writer = Open(path);

    public void Write(Severity severity, string text)
    {
        if (severity >= Severity.Error)
            Console.Error.WriteLine($"{severity}: {text}");
        Keep(severity, text);
    }

    /// <summary>Writes to the file alone.</summary>
    public void Keep(Severity severity, string text)
    {
        lock (path)
        {
            try
            {
                m_writer?.WriteLine($"{DateTime.UtcNow:HH:mm:ss.fff} {severity}: {text}");
            }
            catch (IOException error)
            {
                // Dropped at the first failure, so that a full disk is reported once and not for
                // each line.
                m_writer = null;
                Console.Error.WriteLine($"The log ends here: {error.Message}");
            }
        }
    }

    public void Dispose()
    {
        // Lines that arrive after this are ignored, not written to a closed file.
        lock (path)
        {
            m_writer?.Dispose();
            m_writer = null;
        }
    }

    static StreamWriter Open(string path)
    {
        try
        {
            // Flushed at each line, so that the last ones survive a crash.
            return new StreamWriter(path) { AutoFlush = true };
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new StartException(
                $"The log cannot be written: {error.Message}",
                "START_LOG",
                Path.GetDirectoryName(path),
                error.Message
            );
        }
    }
}
