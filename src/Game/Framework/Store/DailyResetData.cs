using Newtonsoft.Json;

namespace Vantor;

/// <summary>
/// A stored counter that holds for the UTC day on which it was written. Every change is saved at once, behind the frame
/// (<see cref="Cookie.SaveBehind"/>): a mini-game's count was kept on the disk in the frame that began the game. What a
/// crash right after loses, the next login brings back, as the server sends every counter of the day with it.
/// </summary>
public sealed class DailyResetData
{
    const string kPrefix = "DailyResetData.";

    public DateTime RecordTime { get; init; }
    public int Value { get; init; }

    public static void SetValue(string key, int value) => SetValues([new(key, value)]);

    public static void SetValues(IEnumerable<KeyValuePair<string, int>> mapValue)
    {
        foreach (var (key, value) in mapValue)
        {
            var record = new DailyResetData { RecordTime = Clock.UtcNow, Value = value };
            Cookie.SetString(kPrefix + key, JsonConvert.SerializeObject(record, SerializeSettings.Default));
        }
        Cookie.SaveBehind();
    }

    /// <summary>Never fails: a record that cannot be read is logged and gives the default.</summary>
    public static int GetValue(string key, int defaultValue = 0)
    {
        try
        {
            var text = Cookie.GetString(kPrefix + key);
            if (text == "")
                return defaultValue;
            var record = JsonConvert.DeserializeObject<DailyResetData>(text, SerializeSettings.Default)!;
            if (record.RecordTime >= Clock.UtcNow.Date)
                return record.Value;
            Cookie.DeleteKey(kPrefix + key);
            Cookie.SaveBehind();
        }
        catch (Exception ex)
        {
            Log.Error(ex);
        }
        return defaultValue;
    }
}
