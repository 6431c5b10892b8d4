using Protocol;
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
        var creature = (string)(await mimic.Do("ReqAlienGacha", new { IsTutorial = 1 }))["AlienContext"]!["UID"]!;
        findings.ExpectRefusal(
            await mimic.Send("ReqChangeAlienName", new { UID = creature, Name = Wide("admin") }),
            "a creature named with a forbidden word in wide letters",
            ErrorCode.NameInvalid
        );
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
