using System.Security.Cryptography;
using Newtonsoft.Json;

namespace Vantor;

/// <summary>
/// The enciphered local store for settings, counters and flags: one public section and one for each player.
/// Changes stay in memory until <see cref="Save"/>.
/// </summary>
public static class Cookie
{
    const string kPublicSection = "Public";

    /// <summary>Held while the file is written or read, so that one write runs at a time and a read sees a whole one.</summary>
    static readonly Lock s_file = new();

    /// <summary>Held by a test, it keeps the saves behind waiting until after those made meanwhile.</summary>
    internal static Lock FileLock => s_file;

    /// <summary>Not reset with the game's statics, since a write may still be on its way.</summary>
    static long s_copies,
        s_written;

    static string? mPrivateKey;
    static OrderedDictionary<string, CookieData>? mData;

    static Cookie() => Statics.OnReset(() => (mPrivateKey, mData) = (null, null));

    public enum Site
    {
        /// <summary>Writes to the selected player's section; reads it first, then the public one.</summary>
        Smart,
        Public,
    }

    public static string kFilePath => Path.Combine(Application.DataFolder, "cookiedata_v2.xyz");

    static string kHash => GameSettings.Current.CookieKey;
    static LogWriter Lw => Log.GetClassLogger(typeof(Cookie));
    static OrderedDictionary<string, CookieData> Data => mData ??= Load() ?? NewStore();
    static CookieData PublicSection => Data[kPublicSection];

    public static void UsePrivateData(string playerId)
    {
        mPrivateKey = playerId;
        Data.TryAdd(playerId, new CookieData());
    }

    public static void UsePublicData() => mPrivateKey = null;

    public static int GetInt(string key, int defaultValue = 0, Site site = Site.Smart) =>
        Get(section => section.I32DB, key, defaultValue, site);

    public static float GetFloat(string key, float defaultValue = 0, Site site = Site.Smart) =>
        (float)GetDouble(key, defaultValue, site);

    public static double GetDouble(string key, double defaultValue = 0, Site site = Site.Smart) =>
        Get(section => section.F64DB, key, defaultValue, site);

    [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(defaultValue))]
    public static string? GetString(string key, string? defaultValue = "", Site site = Site.Smart) =>
        Get(section => section.StrDB, key, null, site) ?? defaultValue;

    public static void SetInt(string key, int value, Site site = Site.Smart) => Section(site).I32DB[key] = value;

    public static void SetFloat(string key, float value, Site site = Site.Smart) => SetDouble(key, value, site);

    public static void SetDouble(string key, double value, Site site = Site.Smart) => Section(site).F64DB[key] = value;

    public static void SetString(string key, string value, Site site = Site.Smart) => Section(site).StrDB[key] = value;

    /// <summary>Whether the section that a write to that site goes to holds the value itself, not by falling back.</summary>
    public static bool Holds(string key, int value, Site site = Site.Smart) =>
        Section(site).I32DB.TryGetValue(key, out var held) && held == value;

    public static bool HasKey(string key, Site site = Site.Smart) => Section(site).Has(key) || PublicSection.Has(key);

    /// <summary>Always removes the key from the public section too, where a smart read would find it.</summary>
    public static void DeleteKey(string key, Site site = Site.Smart)
    {
        Section(site).Remove(key);
        PublicSection.Remove(key);
    }

    public static void DeleteAll()
    {
        lock (s_file)
        {
            // A save still on its way must not bring the file back.
            s_written = s_copies;
            if (File.Exists(kFilePath))
                File.Delete(kFilePath);
        }
        mData = NewStore();
    }

    public static void Save() => Write(Copy());

    /// <summary>
    /// As <see cref="Save"/>, but writes the file on the thread pool, as the disk takes 1-9 ms to keep it: for what a
    /// crash right after may lose, such as a count of showings. The store is copied at once, and a later save of
    /// either kind is never overwritten by this one. The program waits for it as it quits.
    /// </summary>
    public static void SaveBehind()
    {
        var copy = Copy();
        BackgroundWork.Track(
            Task.Run(() =>
            {
                try
                {
                    Write(copy);
                }
                catch (Exception error)
                {
                    BackgroundWork.Post(() => Log.Exception(error));
                }
            })
        );
    }

    /// <summary>The store as the file holds it, numbered in the order of the saves.</summary>
    static (long Number, string Path, string Text) Copy() =>
        (++s_copies, kFilePath, AES.Encrypt(JsonConvert.SerializeObject(Data, SerializeSettings.Default), kHash));

    /// <summary>Any thread. The player hears of a file that the disk refused at the start of the next frame.</summary>
    static void Write((long Number, string Path, string Text) copy)
    {
        lock (s_file)
        {
            if (copy.Number <= s_written)
                return;
            try
            {
                AtomicFile.WriteAllText(copy.Path, copy.Text);
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                BackgroundWork.Post(() => SaveFailure.Refused(copy.Path, error));
                return;
            }
            s_written = copy.Number;
            BackgroundWork.Post(SaveFailure.Written);
        }
    }

    static CookieData Section(Site site) =>
        site == Site.Smart && mPrivateKey != null && Data.TryGetValue(mPrivateKey, out var section)
            ? section
            : PublicSection;

    static T Get<T>(Func<CookieData, Dictionary<string, T>> table, string key, T defaultValue, Site site) =>
        table(Section(site)).TryGetValue(key, out var value)
            ? value
            : table(PublicSection).GetValueOrDefault(key, defaultValue);

    static OrderedDictionary<string, CookieData> NewStore() => new() { [kPublicSection] = new CookieData() };

    static OrderedDictionary<string, CookieData>? Load()
    {
        lock (s_file)
            return Read();
    }

    static OrderedDictionary<string, CookieData>? Read()
    {
        if (!File.Exists(kFilePath))
            return null;
        try
        {
            var json = AES.Decrypt(File.ReadAllText(kFilePath), kHash);
            var data = JsonConvert.DeserializeObject<OrderedDictionary<string, CookieData>>(
                json,
                SerializeSettings.Default
            );
            return data?.ContainsKey(kPublicSection) == true ? data : throw new JsonException("No public section.");
        }
        catch (Exception ex)
            when (ex
                    is IOException
                        or UnauthorizedAccessException
                        or FormatException
                        or CryptographicException
                        or JsonException
            )
        {
            Lw.Warning("The data does not fit this version; the old cookie is deleted and a new one made.");
            File.Delete(kFilePath);
            return null;
        }
    }

    public sealed class CookieData
    {
        public Dictionary<string, string?> StrDB = [];
        public Dictionary<string, int> I32DB = [];
        public Dictionary<string, double> F64DB = [];

        public bool Has(string key) => StrDB.ContainsKey(key) || I32DB.ContainsKey(key) || F64DB.ContainsKey(key);

        public void Remove(string key)
        {
            StrDB.Remove(key);
            I32DB.Remove(key);
            F64DB.Remove(key);
        }
    }
}
