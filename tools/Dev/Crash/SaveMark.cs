using System.Security.Cryptography;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Velquin.Dev;

/// <summary>What tells one save of a player from another.</summary>
/// <param name="Stamp">A file carries the stamp of the save before it, so a run's first save shows what it loaded.</param>
sealed record SaveMark(double Stamp, string Gold)
{
    /// <summary>Null when the file is missing or damaged.</summary>
    public static SaveMark? Read(string path)
    {
        try
        {
            var json = JObject.Parse(AES.Decrypt(File.ReadAllText(path), PlaySnapshot.Hash));
            return new((double)json[nameof(PlaySnapshot.Timestamp)]!, (string)json[nameof(PlaySnapshot.TotalGold)]!);
        }
        catch (Exception error)
            when (error is IOException or FormatException or CryptographicException or JsonException)
        {
            return null;
        }
    }
}
