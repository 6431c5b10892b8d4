using Protocol;
using Velquin.BareProtocol;
using Velquin.Rules;

namespace Velquin.Dev;

/// <summary>Names that pass for another player's: wide letters, other cases, half-width kana, hidden characters.</summary>
static class LookAlikes
{
    public static async Task Run(Target target, Findings findings, bool isShort)
    {
        var random = new Random();
        var stem = new string([.. Enumerable.Range(0, 3).Select(_ => (char)('a' + random.Next(26)))]);
        var (owner, mimic) = (await target.NewPlayer(), await target.NewPlayer());
        var name = $"{stem}-cross-B";
        var kana = $"カタカナ{stem}";
        await Take(owner, name, findings, "a plain name");
        var (third, kanaMimic) = (await target.NewPlayer(), await target.NewPlayer());
        await Take(third, kana, findings, "a name in katakana");

        string[] lookAlikes =
        [
            Wide(name),
            Wide(name[..1]) + name[1..],
            name.ToUpperInvariant(),
            Wide(name.ToUpperInvariant()),
            $"{name[..2]}\u200B{name[2..]}",
            $"{name[..1]}\u0301{name[1..]}",
        ];
        foreach (var lookAlike in lookAlikes)
            findings.ExpectRefusal(
                await mimic.Send(RequestKind.ChangeUserDetails, new { DisplayName = lookAlike }),
                $"\"{lookAlike}\" beside \"{name}\"",
                ErrorCode.NameInvalid,
                ErrorCode.NameTaken
            );
        findings.ExpectRefusal(
            await kanaMimic.Send(RequestKind.ChangeUserDetails, new { DisplayName = $"ｶﾀｶﾅ{stem}" }),
            $"half-width kana beside \"{kana}\"",
            ErrorCode.NameInvalid,
            ErrorCode.NameTaken
        );
        findings.ExpectRefusal(
            await mimic.Send(RequestKind.ChangeUserDetails, new { DisplayName = $"{Wide("admin")}{stem}" }),
            "a forbidden word in wide letters",
            ErrorCode.NameInvalid
        );
        await TakePairs(owner, mimic, stem, findings);
        var guestForm = $"G{random.Next(1_000_000, 10_000_000)}";
        var isGuestFormTaken =
            (await mimic.Send(RequestKind.ChangeUserDetails, new { DisplayName = guestForm })).Errors == null;
        findings.AtMost(
            "guestFormNamesTaken",
            isGuestFormTaken ? 1 : 0,
            0,
            $"the guests' form of name, \"{guestForm}\", taken by a player"
        );
        var creature = (string)(await mimic.Do("ReqAlienGacha", new { IsTutorial = 1 }))["AlienContext"]!["UID"]!;
        findings.ExpectRefusal(
            await mimic.Send("ReqChangeAlienName", new { UID = creature, Name = Wide("admin") }),
            "a creature named with a forbidden word in wide letters",
            ErrorCode.NameInvalid
        );
    }

    /// <summary>The owner takes one of each pair, and the mimic tries the other.</summary>
    static async Task TakePairs(Hostile owner, Hostile mimic, string stem, Findings findings)
    {
        var taken = 0;
        foreach (var (name, lookAlike) in LookAlikeNames.kPairs)
        {
            await Take(owner, name + stem, findings, "one of a look-alike pair");
            var answer = await mimic.Send(RequestKind.ChangeUserDetails, new { DisplayName = lookAlike + stem });
            taken += answer.Errors == null ? 1 : 0;
            findings.ExpectRefusal(
                answer,
                $"\"{lookAlike}{stem}\" beside \"{name}{stem}\"",
                ErrorCode.NameInvalid,
                ErrorCode.NameTaken
            );
        }
        findings.Keep("lookAlikePairsTaken", taken, $"0 of {LookAlikeNames.kPairs.Length}, each taken one a hole");
    }

    static async Task Take(Hostile player, string name, Findings findings, string what)
    {
        var answer = await player.Send(RequestKind.ChangeUserDetails, new { DisplayName = name });
        findings.Expect(answer.Errors == null, $"{what}, \"{name}\", refused: {answer.Code()}");
    }

    /// <summary>The full-width forms of the printable ASCII characters.</summary>
    static string Wide(string text) =>
        new([.. text.Select(character => character is > ' ' and <= '~' ? (char)(character - '!' + '！') : character)]);
}
