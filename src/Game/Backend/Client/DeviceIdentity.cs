using System.Security.Cryptography;

namespace Velquin.Game;

/// <summary>The secret by which a guest is known. It has a file of its own, so that no other save can take it along.</summary>
public static class DeviceIdentity
{
    const int kLength = 64;
    const int kShortestAccepted = 32;

    public static string FilePath => Path.Combine(Application.DataFolder, "device.key");

    /// <summary>Made on first use. Never log it: whoever has it is the player.</summary>
    public static string Secret
    {
        get
        {
            if (File.Exists(FilePath))
            {
                if (File.ReadAllText(FilePath).Trim() is { Length: >= kShortestAccepted } kept)
                    return kept;
                // It names nobody any more, and the server would refuse it at every login.
                Log.Warning("The device's key is damaged and is set aside.");
                File.Move(FilePath, FilePath + PlaySnapshot.kSetAsideSuffix, overwrite: true);
            }
            // Not from the game's random source, which can be seeded.
            var secret = RandomNumberGenerator.GetHexString(kLength, lowercase: true);
            AtomicFile.WriteAllText(FilePath, secret);
            return secret;
        }
    }
}
