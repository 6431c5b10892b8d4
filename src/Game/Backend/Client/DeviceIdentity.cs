using System.Security.Cryptography;

namespace Velquin.Game;

/// <summary>The secret by which a guest is known. It has a file of its own, so that no other save can take it along.</summary>
public static class DeviceIdentity
{
    const int kLength = 64;

    public static string FilePath => Path.Combine(Application.DataFolder, "device.key");

    /// <summary>Made on first use. Never log it: whoever has it is the player.</summary>
    public static string Secret
    {
        get
        {
            // Not from the game's random source, which can be seeded.
            if (!File.Exists(FilePath))
                AtomicFile.WriteAllText(FilePath, RandomNumberGenerator.GetHexString(kLength, lowercase: true));
            return File.ReadAllText(FilePath).Trim();
        }
    }
}
