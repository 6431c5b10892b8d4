using Newtonsoft.Json;

namespace Vantor;

/// <summary>Stored entries that live until a given moment. Every change is saved at once.</summary>
public static class TimeTable
{
    public static readonly object EmptyObject = new();

    public static string MakeTTLKey(string userKey) => $"TimeTable.TTL.{userKey}";

    public static void SetTTL(string key, DateTime ttl) => SetTTL(key, ttl, EmptyObject);

    public static void SetTTL(string key, DateTime ttl, object obj)
    {
        Cookie.SetString(
            MakeTTLKey(key),
            JsonConvert.SerializeObject(new TTLObject(ttl, obj), SerializeSettings.Default)
        );
        Cookie.Save();
    }

    /// <summary>The live entry, or null. An expired one is deleted on the way.</summary>
    public static TTLObject? GetTTLObject(string key)
    {
        if (!Cookie.HasKey(MakeTTLKey(key)))
            return null;
        var entry = JsonConvert.DeserializeObject<TTLObject>(
            Cookie.GetString(MakeTTLKey(key)),
            SerializeSettings.Default
        );
        if (entry != null && UnixTime.ToDateTime(entry.TimeStamp) > Clock.UtcNow)
            return entry;
        Remove(key);
        return null;
    }

    public static bool IsAlive(string key) => GetTTLObject(key) != null;

    /// <summary>The payload of the live entry as a generic JSON value, or null.</summary>
    public static object? GetTTL(string key) => GetTTLObject(key)?.Obj;

    public static void Remove(string key)
    {
        if (!Cookie.HasKey(MakeTTLKey(key)))
            return;
        Cookie.DeleteKey(MakeTTLKey(key));
        Cookie.Save();
    }

    public sealed class TTLObject(DateTime expiry, object obj)
    {
        public object Obj = obj;

        /// <summary>The expiry in epoch milliseconds.</summary>
        public double TimeStamp = UnixTime.ToEpochTime(expiry.ToUniversalTime());

        public TTLObject()
            : this(Clock.UtcNow) { }

        public TTLObject(DateTime expiry)
            : this(expiry, EmptyObject) { }
    }
}
