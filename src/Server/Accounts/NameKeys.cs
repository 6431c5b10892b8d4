namespace Velquin.Server;

/// <summary>What the server keeps names unique by: their skeletons, so that no two players' names look alike.</summary>
static class NameKeys
{
    static readonly Lazy<NameSkeletons> kSkeletons = new(() =>
    {
        var folder = ResourceFolder.Locate();
        try
        {
            return NameSkeletons.Load(folder);
        }
        catch (IOException error)
        {
            throw new BackendStartException(
                $"{Path.Combine(folder, NameSkeletons.kFile)} cannot be read, so look-alike names cannot be told: {error.Message}",
                error
            );
        }
    });

    /// <summary>Reads the table, so that a server without it stops at the start.</summary>
    public static void Load() => _ = kSkeletons.Value;

    public static string Of(string name) => kSkeletons.Value.Of(name);

    /// <summary>
    /// Whether the name passes for one that a guest is given: "G" and digits. Those are the guests', so that no guest
    /// shows under another player's name.
    /// </summary>
    public static bool IsGuestForm(string name)
    {
        var (key, guest) = (Of(name), Of("G"));
        var digits = Enumerable.Range(0, 10).Select(digit => Of($"{digit}")).ToHashSet();
        return key.StartsWith(guest, StringComparison.Ordinal)
            && key.Length > guest.Length
            && key[guest.Length..].All(character => digits.Contains($"{character}"));
    }
}
