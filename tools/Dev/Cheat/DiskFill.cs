using Protocol;
using Velquin.BareProtocol;
using Velquin.Rules;

namespace Velquin.Dev;

/// <summary>Three new guests store all the pictures that they can, as large as they can.</summary>
static class DiskFill
{
    const int kGuests = 3;

    public static async Task Run(Target target, Findings findings, bool isShort)
    {
        var random = new Random(1);
        var largest = Pngs.Noise(256, random);
        var (bytesBefore, databaseBefore) = target.IsOwn
            ? (await target.StoredFileBytes(), target.DatabaseBytes)
            : (0, 0);
        var guests = new List<(Hostile Player, string Look)>();
        for (var count = 0; count < kGuests; count++)
        {
            var guest = await target.NewPlayer();
            var creature = await guest.Do("ReqAlienGacha", new { IsTutorial = 1 });
            guests.Add((guest, (string)creature["AlienContext"]!["DisplayID"]!));
        }

        foreach (var (index, (guest, look)) in guests.Index())
        {
            var others = Enumerable
                .Range(0, isShort ? 3 : 30)
                .Select(n => $"{n % 9 + 1:00}-{n:0000}-0000")
                .Append(guests[(index + 1) % kGuests].Look)
                .Append(look + "-0000");
            foreach (var stranger in others.Where(other => other != look))
                findings.Expect(
                    await guest.PostPortrait(stranger, largest) != 1000,
                    $"a portrait of {stranger}, a look that the player does not own, kept"
                );
            findings.Expect(await guest.PostPortrait(look, largest) == 1000, "the portrait of an own creature refused");

            for (var upload = 0; upload < (isShort ? 4 : 40); upload++)
            {
                var kind = upload % 2 == 0 ? new { DataType = "AvatarPicture" } : new { DataType = "Other" };
                var url = (string)(await guest.Send(RequestKind.GetUploadUrl, new { UploadData = kind })).Data!["Url"]!;
                findings.Expect(
                    (await guest.Post(url, "file", largest))["UploadId"] != null,
                    "a picture of 256 refused"
                );
            }
            foreach (var (what, png) in Excesses(random))
            {
                var url = (string)(await guest.Send(RequestKind.GetUploadUrl, new { })).Data!["Url"]!;
                findings.Expect((await guest.Post(url, "file", png))["errorCode"] != null, $"{what} uploaded");
                findings.Expect(await guest.PostPortrait(look, png) >= 2000, $"{what} kept as a portrait");
            }
        }

        if (!findings.CanTry(target.IsOwn, "the size of what was stored, which needs the cheat's own server"))
            return;
        // Each guest keeps an avatar picture, one other picture and the portrait of its one creature.
        var stored = await target.StoredFileBytes() - bytesBefore;
        var bound = 3 * kGuests * (long)Wire.kMaxUploadBytes;
        findings.Expect(stored <= bound, $"{stored} bytes stored for {kGuests} guests, more than {bound}");
        findings.Figures["filesOf3GuestsBytes"] = stored;
        findings.Figures["databaseGrowthBytes"] = target.DatabaseBytes - databaseBefore;
    }

    /// <summary>Files that no honest game sends.</summary>
    static (string What, byte[] Png)[] Excesses(Random random) =>
        [
            ("a picture larger than the limit", Pngs.Noise(300, random)),
            ("a picture that inflates to 16 MB", Pngs.Blank(2048)),
            ("a picture that inflates to 1.4 MB", Pngs.Blank(600)),
        ];
}
