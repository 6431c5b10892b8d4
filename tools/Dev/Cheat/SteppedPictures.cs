using Protocol;
using Velquin.BareProtocol;
using Velquin.Rules;

namespace Velquin.Dev;

/// <summary>
/// One address's accounts each post pictures that grow by a little less each time than a file of 16 KiB, each in
/// place of the last of its kind, so that no single file adds much: what they store must still stay within the
/// address's bound.
/// </summary>
static class SteppedPictures
{
    /// <summary>What the pictures of one address may take at once (docs/server.md).</summary>
    const long kMostPictureGrowth = 8L * 1024 * 1024;

    /// <summary>Within the allowance of new accounts at once, and more than enough to pass the bound unchecked.</summary>
    const int kAccounts = 20;

    /// <summary>A noise picture takes four bytes a pixel: each side grows the file by under 15 KiB.</summary>
    static readonly int[] kSides = Sides(64, 256, 15 * 1024);

    public static async Task Run(Target target, Findings findings, bool isShort)
    {
        if (!findings.CanTry(target.IsOwn, "what one address stores by steps, which needs the cheat's own server"))
            return;
        // A whole allowance of new accounts and of storage, whatever the other attacks took of them.
        target.Advance(TimeSpan.FromHours(2));
        var (databaseBefore, storedBefore) = (target.DatabaseBytes, await target.StoredFileBytes());
        var random = new Random(5);
        var (accounts, stored, refused) = (0, 0, 0);
        for (; accounts < (isShort ? kAccounts / 2 : kAccounts); accounts++)
        {
            await using var player = await Hostile.ConnectAsync(target.Address);
            if (await player.LogIn() is { } refusal)
            {
                findings.Expect(refusal == ErrorCode.TooFast, $"a new account refused with {refusal}");
                break;
            }
            foreach (var kind in AddressStorage.kPictureKinds)
            foreach (var side in kSides)
            {
                var answer = await AddressStorage.Upload(target, player, kind, Pngs.Noise(side, random));
                (stored, refused) = answer ? (stored + 1, refused) : (stored, refused + 1);
            }
        }
        var pictureGrowth = await target.StoredFileBytes() - storedBefore;
        var growth = target.DatabaseBytes - databaseBefore;
        target.Advance(TimeSpan.FromHours(2));
        findings.Figures["steppedAccounts"] = accounts;
        findings.Figures["steppedPicturesStored"] = stored;
        findings.Figures["steppedPicturesRefused"] = refused;
        findings.AtMost(
            "steppedPictureGrowthBytes",
            pictureGrowth,
            kMostPictureGrowth,
            $"one address's pictures grew by {pictureGrowth / 1024} KiB in steps of under 16 KiB"
        );
        findings.AtMost(
            "steppedDatabaseGrowthBytes",
            growth,
            AddressStorage.kMostGrowth,
            $"one address grew the database by {growth / 1024} KiB with pictures in steps"
        );
    }

    /// <summary>Sides from the first to the last whose noise pictures each grow by at most <paramref name="step"/> bytes.</summary>
    static int[] Sides(int first, int last, int step)
    {
        var sides = new List<int> { first };
        while (sides[^1] < last)
            sides.Add(Math.Min(last, Math.Max(sides[^1] + 1, (int)Math.Sqrt(sides[^1] * sides[^1] + step / 4.0))));
        return [.. sides];
    }
}
