/*
 * Posts PNG files to the server from a queue in memory, with one routine doing all the sending.
 * Enqueue adds a file and starts CoWork unless it is running. CoWork peeks at the head, sends it
 * as a form and reads the answer, then CompleteFirst or FailFirst takes it off the queue. A failed
 * item goes to the back with its count of failures, until it has used up its attempts.
 */
using System.Collections;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Vantor;

/// <summary>
/// Uploads rendered portraits one at a time and moves each to its backup path once the server has it. What is not
/// uploaded stays where it is, and is queued again at the next login.
/// </summary>
public sealed class RendershotUploader : VSingletonBehaviour<RendershotUploader>
{
    public const string AppDomain = "com.velquin";

    const int kMaxAttempts = 10;
    const int kFirstErrorCode = 2000;
    const float kNetworkRetrySeconds = 15;

    readonly Queue<QueueItem> m_queue = [];
    Routine? m_routine;

    public static string Url => GameSettings.Current.RendershotAddress;

    /// <summary>The session's token, which proves to the server whose portraits these are.</summary>
    public Func<string?> AuthToken { get; set; } = () => null;

    /// <summary>Does nothing for a file that is queued already.</summary>
    public void Enqueue(string playerId, string originPath, string? backupPath)
    {
        // Made absolute so that a relative and a full path to one file are recognised as the same;
        // CompleteFirst also relies on this form when it compares paths.
        originPath = Path.GetFullPath(originPath);
        if (m_queue.Any(item => item.OriginPath == originPath))
            return;
        m_queue.Enqueue(new QueueItem(playerId, originPath, backupPath));
        // The routine ends when the queue runs empty, so a later file has to start it again.
        if (m_routine is not { IsRunning: true })
            m_routine = StartRoutine(CoWork());
    }

    public void EnqueueDirectory(string playerId, string originDir, string? backupDir)
    {
        if (!Directory.Exists(originDir))
        {
            Log.Info("Origin directory not found, " + originDir);
            return;
        }
        // Sorted by path, so files are queued in a stable order. Without a backup directory they
        // stay in place after the upload.
        foreach (var path in Directory.GetFiles(originDir, "*.png").Order())
            Enqueue(playerId, path, backupDir == null ? null : Path.Combine(backupDir, Path.GetFileName(path)));
    }

    static MultipartFormDataContent FormOf(QueueItem item)
    {
        // Read once, so the hash is taken from the very bytes that are sent.
        var png = File.ReadAllBytes(item.OriginPath);
        return new()
        {
            { new StringContent(AppDomain), "AppDomain" },
            { new StringContent(item.DisplayId), "DisplayId" },
            { new StringContent(item.PlayerId), "PlayerId" },
            { new StringContent(MD5.ComputeHash(png)), "Hash" },
            { WebRequestEx.PngContent(png), "File", Path.GetFileName(item.OriginPath) },
        };
    }

    static bool IsAccepted(string answer)
    {
        Log.Info("Responsed, \n" + answer);
        try
        {
            // Codes below 2000 are accepted: 1999 passes and 2000 is refused. An answer that is
            // not JSON, or has no Code, throws here and is caught below as a refusal.
            var code = (int)JObject.Parse(answer)["Code"]!;
            if (code >= kFirstErrorCode)
                Log.Warning("Server error: " + code);
            return code < kFirstErrorCode;
        }
        catch (Exception ex) when (ex is JsonException or ArgumentException or FormatException)
        {
            Log.Error(ex);
            return false;
        }
    }

    IEnumerator CoWork()
    {
        // The item stays at the head while it is being sent, so Enqueue still sees it as queued
        // and does not add it twice.
        while (m_queue.TryPeek(out var item))
        {
            // Without a session every attempt would be refused, and all of them spent in a moment.
            while (AuthToken() is null)
                yield return null;
            if (!File.Exists(item.OriginPath))
            {
                Log.Error(
                    new FileNotFoundException("[RendershotUploader] The file cannot be found, " + item.OriginPath)
                );
                // A missing file is dropped at once, since trying again would not bring it back.
                m_queue.Dequeue();
                continue;
            }

            var call = HttpCall.Post(Url, FormOf(item), (Wire.kTokenHeader, AuthToken() ?? ""));
            yield return call;
            if (call.Error != null)
            {
                Log.Error(call.Error);
                FailFirst();
                // Only a failed call waits before the next item; a refusal by the server moves on
                // at once.
                yield return Wait.Seconds(kNetworkRetrySeconds);
            }
            else if (IsAccepted(call.Text))
                CompleteFirst();
            else
                FailFirst();
        }
        Log.Info("Update queue work done!");
    }

    void CompleteFirst()
    {
        var item = m_queue.Dequeue();
        // A backup path equal to the origin leaves the file where it is. Otherwise an older backup
        // of the same name is replaced.
        if (item.BackupPath != null && Path.GetFullPath(item.BackupPath) is var backup && backup != item.OriginPath)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(backup)!);
            File.Move(item.OriginPath, backup, overwrite: true);
        }
        Log.Info("Form upload complete!");
    }

    void FailFirst()
    {
        var item = m_queue.Dequeue();
        // The count rises before the test, so nine failures put the item back and the tenth drops
        // it. The file itself stays on disk.
        if (++item.FailCount >= kMaxAttempts)
        {
            Log.Error("Upload Forgiven.");
            return;
        }
        Log.Info("Upload Failed - Retry enqueue.");
        // Goes to the back, so that one bad file does not hold up the others.
        m_queue.Enqueue(item);
    }

    sealed record QueueItem(string PlayerId, string OriginPath, string? BackupPath)
    {
        /// <summary>
        /// The file's name without its extension: "a/12.png" gives "12".
        /// </summary>
        public string DisplayId => Path.GetFileNameWithoutExtension(OriginPath);
        public int FailCount { get; set; }
    }
}
