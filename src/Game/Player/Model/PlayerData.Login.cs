/*
 * Builds a PlayerData from the login answer, and later sends its snapshot to the server as a
 * backup. LoadFrom deserializes the player, sets its id, fills in possessions and progress, and
 * then has ChooseSnapshot pick between the local save and the server's copy. The id must be set
 * before that choice, because it names the local file. RemoteBackupSnapshot saves locally first,
 * and sends only when the last successful backup is at least five seconds old.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Velquin.Game;

// Building the player from the login answer, and keeping the server's copy of the snapshot.
public sealed partial class PlayerData
{
    static readonly TimeSpan kShortestBackupInterval = TimeSpan.FromSeconds(5);

    /// <summary>
    /// Moves only when a backup succeeds; MinValue lets the first one through.
    /// </summary>
    DateTime m_latestRemoteBackupTime = DateTime.MinValue;

    public bool IsLoggedIn => BackendClient.IsAuthenticated;

    /// <summary>Throws when the answer cannot be read. The caller makes the result the current player.</summary>
    public static PlayerData LoadFrom(AuthenticationResponse response)
    {
        var login = response.ScriptData;
        VersionInfo.Instance = Required<VersionInfo>(login, "VersionInfo");

        var player = Required<PlayerData>(login, "PlayerData");
        player.PlayerId = response.UserId;
        Cookie.UsePrivateData(player.PlayerId);
        player.DisplayName = Required<bool>(login, "ChangeNickRequired") ? null : response.DisplayName;
        player.ReadPossessions(login);
        player.ReadProgress(login);
        player.ChooseSnapshot(PlaySnapshot.FromBackup(login["PlaySnapshot"]));
        RendershotUploader.Instance.EnqueueDirectory(
            player.PlayerId,
            CaptureManager.GetDirectoryName(CaptureDirectory.LocalRender),
            CaptureManager.GetDirectoryName(CaptureDirectory.RemoteRender)
        );
        player.RefreshAbilities();
        return player;
    }

    /// <summary>Saves the snapshot locally, and sends it to the server unless that was done a moment ago.</summary>
    public void RemoteBackupSnapshot()
    {
        // Otherwise the backup would carry an old stamp, and after a crash lose to a file that lacks its progress.
        LocalSaveSnapshot();
        // Measured from the last success, so a failed backup does not hold off the next attempt.
        if (Clock.UtcNow - m_latestRemoteBackupTime < kShortestBackupInterval)
        {
            Lw.Debug("Skip backup - Too short interval time backup request.");
            return;
        }

        LogEvent
            .ReqSavePlaySnapshot(m_snapshot)
            .Done(OnBackedUp, error => Lw.Info("PlaySnapshot backup failed, {0}", error.Message));
    }

    /// <summary>
    /// A missing key and a JSON null both throw, which ends the login instead of leaving a default
    /// in place.
    /// </summary>
    static T Required<T>(JObject data, string key) =>
        data[key] is { Type: not JTokenType.Null } member
            ? member.ToObject<T>()!
            : throw new JsonSerializationException($"The login answer lacks \"{key}\".");

    void ReadPossessions(JObject login)
    {
        // The properties are set directly, so no currency event is raised here. Of the currencies
        // only medals may be missing, and then count as 0.
        var currencies = Required<JObject>(login, "Currencies");
        Cash = Required<int>(currencies, nameof(CurrencyCode.CK));
        Rp = Required<long>(currencies, nameof(CurrencyCode.RP));
        Medal = currencies.Value<int?>(nameof(CurrencyCode.MD)) ?? 0;
        Online = Required<bool>(login, "Online");
        MyStar = Required<MyStarContext>(login, "MyStar");
        foreach (var alien in Required<AlienContext[]>(login, "AlienList"))
            AlienMap.Add(alien.UID, alien);

        CacheMailList(login["Mails"]?.ToObject<GSMailInfo[]>() ?? []);
        if (login.Value<long?>("CookieDiggerExpired") is { } expiry)
            CookieDiggerExpired = UnixTime.ToDateTime(expiry);
    }

    void ReadProgress(JObject login)
    {
        // Counters that the answer leaves out are set to 0; without the object, none is touched.
        if (login["DailyResetData"] is JObject counters)
            DailyResetData.SetValues(
                DailyCounterKey.All.ToDictionary(key => key, key => counters.Value<int?>(key) ?? 0)
            );

        UpdateStatisticsValues(Required<JObject>(login, "Statistics"));
        SetDailyQuestList(Required<JObject>(login, "DailyQuest"));
        SetAchievementList(Required<JObject>(login, "Achievement"));
        FinishedTutorial = Required<Dictionary<string, double>>(login, "Tutorial");
        HasTutorialFreeAlien = Required<int>(login, "HasTutorialFreeAlien") == 1;
    }

    void ChooseSnapshot(PlaySnapshot? backup)
    {
        // TryLoad runs even when there is a backup, so an unreadable file is set aside in either
        // case. A readable local save wins unless the backup is at least a minute newer: 60
        // seconds replaces it, 59 does not. With no backup the comparison gives null, which is not
        // true, and the local save stays.
        if (PlaySnapshot.TryLoad(PlayerId, out var local) && backup?.Supersedes(local) != true)
            m_snapshot = local;
        else if (backup is not null)
            m_snapshot = backup;
        else
            StartFirstJourney();

        // Later saves take their file name from this id, and a fresh snapshot starts with
        // "Unknown".
        m_snapshot.PlayerId = PlayerId;
    }

    void OnBackedUp()
    {
        Lw.Debug("PlaySnapshot backup succeeded.");
        SendEvent(EventID.BACKUP_PLAYSNAPSHOT_COMPLETE);
        m_latestRemoteBackupTime = Clock.UtcNow;
    }
}
