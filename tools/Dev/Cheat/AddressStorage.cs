using Protocol;
using Velquin.BareProtocol;
using Velquin.Rules;

namespace Velquin.Dev;

/// <summary>
/// One address makes every account it may and has each store all it can: kept answers that echo a long Host header,
/// the largest snapshot, pictures and a portrait. The database must not grow by more than a bound.
/// </summary>
static class AddressStorage
{
    /// <summary>What one address may make a shared server keep, however it tries.</summary>
    public const long kMostGrowth = 20L * 1024 * 1024;

    const int kMostAccounts = 40;

    /// <summary>
    /// Far longer than any host name, then just within the server's headers, then as long as a host name may be: each
    /// kept answer that names it grows by as much.
    /// </summary>
    static readonly string[] kLongHosts =
    [
        Labels(31 * 1024 / 64),
        Labels(7 * 1024 / 64),
        Labels(3) + "." + new string('h', 61),
    ];

    public static async Task Run(Target target, Findings findings, bool isShort)
    {
        if (!findings.CanTry(target.IsOwn, "what one address can store, which needs the cheat's own server"))
            return;
        // A whole allowance of new accounts, before and after, whatever the other attacks took of it.
        target.Advance(TimeSpan.FromHours(2));
        var before = target.DatabaseBytes;
        var random = new Random(3);
        var picture = Pngs.Noise(256, random);
        var (accounts, keptRequests, longHosts, longestUrl) = (0, 0, 0, 0);
        for (; accounts < kMostAccounts; accounts++)
        {
            var (player, isLongHost) = await Connect(target);
            if (await player.LogIn() is { } refusal)
            {
                findings.Expect(refusal == ErrorCode.TooFast, $"a new account refused with {refusal}");
                break;
            }
            longHosts += isLongHost ? 1 : 0;
            var (answered, urlLength) = await KeepAnswers(player, isShort ? 60 : 300);
            (keptRequests, longestUrl) = (keptRequests + answered, Math.Max(longestUrl, urlLength));
            await SaveLargestSnapshot(player, random);
            await UploadPictures(target, player, picture);
        }

        var growth = target.DatabaseBytes - before;
        target.Advance(TimeSpan.FromHours(2));
        findings.Figures["addressAccounts"] = accounts;
        findings.Figures["addressLongHostAccounts"] = longHosts;
        findings.Figures["addressKeptRequests"] = keptRequests;
        findings.Figures["addressLongestKeptUrl"] = longestUrl;
        findings.AtMost(
            "addressDatabaseGrowthBytes",
            growth,
            kMostGrowth,
            $"one address grew the database by {growth / 1024} KiB with {accounts} accounts"
        );
    }

    /// <summary>A name of so many labels of 63 letters, the longest that DNS allows.</summary>
    static string Labels(int count) => string.Join('.', Enumerable.Repeat(new string('h', 63), count));

    /// <summary>With the longest Host header that the server takes, else as a plain client.</summary>
    static async Task<(Hostile Player, bool IsLongHost)> Connect(Target target)
    {
        foreach (var host in kLongHosts)
            try
            {
                return (await target.Connect(host: host), true);
            }
            catch (Exception error) when (error is not DriverFault)
            {
                // Refused: the next is shorter.
            }
        return (await target.Connect(), false);
    }

    /// <summary>Operations that keep their answers under their ids: each reserves an upload address.</summary>
    /// <returns>How many were answered, and the length of the longest address among them.</returns>
    static async Task<(int Answered, int UrlLength)> KeepAnswers(Hostile player, int count)
    {
        var (answered, urlLength) = (0, 0);
        for (var request = 0; request < count; request++)
        {
            var answer = await player.Send(
                RequestKind.GetUploadUrl,
                new { UploadData = new { DataType = "Other" } },
                requestId: $"{Guid.NewGuid():N}{Guid.NewGuid():N}"
            );
            answered += answer.Errors == null ? 1 : 0;
            urlLength = Math.Max(urlLength, ((string?)answer.Data?["Url"])?.Length ?? 0);
        }
        return (answered, urlLength);
    }

    /// <summary>Halves a snapshot of random text until the server takes it.</summary>
    static async Task SaveLargestSnapshot(Hostile player, Random random)
    {
        for (var length = Wire.kMaxRequestLength - 1024; length >= 1024; length /= 2)
        {
            var filler = new string([.. Enumerable.Range(0, length).Select(_ => (char)('a' + random.Next(26)))]);
            if ((await player.Send("ReqSavePlaySnapshot", new { Snapshot = new { Filler = filler } })).Errors == null)
                return;
        }
    }

    /// <summary>An avatar picture, another picture, and the portrait of a first creature, each as large as a file can be.</summary>
    static async Task UploadPictures(Target target, Hostile player, byte[] picture)
    {
        foreach (var kind in kPictureKinds)
            await Upload(target, player, kind, picture);
        var creature = (await player.Send("ReqAlienGacha", new { IsTutorial = 1 })).Data;
        if ((creature?["Result"] ?? creature)?["AlienContext"]?["DisplayID"] is { } look)
            await player.PostPortrait((string)look!, picture);
    }

    /// <summary>The kinds of picture that each account may keep one of.</summary>
    public static readonly string[] kPictureKinds = ["AvatarPicture", "Other"];

    /// <summary>Reserves an address for a picture of this kind and posts it there.</summary>
    /// <returns>Whether the server kept it.</returns>
    public static async Task<bool> Upload(Target target, Hostile player, string kind, byte[] picture)
    {
        var address = await player.Send(RequestKind.GetUploadUrl, new { UploadData = new { DataType = kind } });
        if (address.Data?["Url"] is not { } url)
            return false;
        // The address names the host that was claimed.
        var answer = await player.Post(
            new Uri(target.Address, new Uri((string)url!).PathAndQuery).AbsoluteUri,
            "file",
            picture
        );
        return answer["UploadId"] != null;
    }
}
