using System.Text.RegularExpressions;

namespace Velquin.Rules;

/// <summary>The rule for the names of players and creatures.</summary>
public static partial class NameRule
{
    public const int kMinLength = 2;
    public const int kMaxLength = 12;

    /// <returns>The verdict, with the forbidden word or the character at fault where there is one.</returns>
    public static (EnumInputValid Result, string Reason) Validate(string name, IEnumerable<ProhibitedData> prohibited)
    {
        if (name.Length < kMinLength)
            return (EnumInputValid.TooShort, "");
        if (name.Length > kMaxLength)
            return (EnumInputValid.TooLong, "");

        var key = Key(name);
        if (prohibited.FirstOrDefault(row => key.Contains(row.ProhibitedWord, StringComparison.Ordinal)) is { } found)
            return (EnumInputValid.XNick, found.ProhibitedWord);

        foreach (var character in name.ToLowerInvariant())
        {
            if (character is ' ' or '\n')
                return (EnumInputValid.NoSpace, "");
            if (!AllowedCharacter().IsMatch([character]))
                return (EnumInputValid.NoRegex, character.ToString());
        }
        return (EnumInputValid.Valid, "");
    }

    /// <summary>
    /// What two names that look alike have in common: wide letters, digits and signs folded into the plain ones, as the
    /// compatibility form (NFKC) folds them, and all in lower case. Of what a name may hold, or held before wide forms
    /// were refused, nothing else has a compatibility form that passes for another character that a name may hold.
    /// </summary>
    /// <remarks>The runtime's own normalisation needs the cultures' data, which the game goes without.</remarks>
    public static string Key(string name) =>
        new string([
            .. name.Select(character =>
                character is >= kFirstWide and <= kLastWide ? (char)(character - kWideShift) : character
            ),
        ]).ToLowerInvariant();

    /// <summary>The wide forms of "!" to "~".</summary>
    const char kFirstWide = '！';
    const char kLastWide = '～';
    const int kWideShift = kFirstWide - '!';

    /// <remarks>The wide forms of letters and digits are left out: they would pass for the plain ones.</remarks>
    [GeneratedRegex(@"[a-zA-Z0-9가-힣ぁ-ゔゞァ-・ヽヾ゛゜ー一-龯\-]")]
    private static partial Regex AllowedCharacter();
}
