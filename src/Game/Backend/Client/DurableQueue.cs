/*
 * Holds a player's unsent reports in memory and rewrites the whole file whenever one is added or
 * removed. The queue has no timer of its own: its owner has to call Flush repeatedly. Settle then
 * either leaves a report for a later Flush or removes it and passes the answer on.
 */
using Newtonsoft.Json;

namespace Velquin.Game;

/// <summary>One player's reports, kept on disk until the server has taken or refused them. One may arrive twice.</summary>
sealed class DurableQueue
{
    readonly string m_path;
    readonly Action<Request, Action<Answer>> m_send;
    readonly List<Report> m_reports;

    public DurableQueue(string playerId, Action<Request, Action<Answer>> send)
    {
        m_path = Path.Combine(Application.DataFolder, "reports", SafeFile.RequirePlainName(playerId) + ".json");
        m_send = send;
        m_reports = [.. Read().Select(request => new Report(request, null))];
    }

    public void Add(Request request, Action<Answer> respond)
    {
        // Only stores the report. The caller sends it by calling Flush, by which time it is on
        // disk.
        m_reports.Add(new Report(request, respond));
        Save();
    }

    /// <summary>Sends every report that is not on its way already.</summary>
    public void Flush()
    {
        // Works on a copy, because Settle removes from m_reports and would break the loop if it
        // ran meanwhile.
        foreach (var report in m_reports.Where(report => !report.IsInFlight).ToArray())
        {
            report.IsInFlight = true;
            m_send(report.Request, answer => Settle(report, answer));
        }
    }

    /// <summary>
    /// Lists the failures that may pass. Timeout keeps the report, while a null code or any other
    /// error lets Settle remove it.
    /// </summary>
    static bool IsWorthRetrying(ErrorCode? code) =>
        code
            is ErrorCode.Timeout
                or ErrorCode.NotLoggedIn
                or ErrorCode.SessionEnded
                or ErrorCode.Maintenance
                or ErrorCode.ServerFault
                or ErrorCode.ServerBusy
                or ErrorCode.TooFast;

    void Settle(Report report, Answer answer)
    {
        report.IsInFlight = false;
        if (IsWorthRetrying(answer.Code()))
            return;
        m_reports.Remove(report);
        // Saved before the callback runs, so an exception there cannot bring the report back in
        // the next run.
        Save();
        report.Respond?.Invoke(answer);
    }

    /// <summary>
    /// Only the requests are written. A report in flight when the game closes is therefore sent
    /// again in the next run, with no callback.
    /// </summary>
    void Save() => AtomicFile.WriteAllText(m_path, Wire.Write(m_reports.Select(report => report.Request)));

    List<Request> Read()
    {
        try
        {
            return File.Exists(m_path) ? Wire.Read<List<Request>>(File.ReadAllText(m_path)) : [];
        }
        catch (JsonException error)
        {
            Log.Warning("The unsent reports cannot be read and are dropped: {0}", error.Message);
            return [];
        }
    }

    /// <param name="respond">Null for a report left by an earlier run.</param>
    sealed class Report(Request request, Action<Answer>? respond)
    {
        public Request Request => request;
        public Action<Answer>? Respond => respond;
        public bool IsInFlight { get; set; }
    }
}
