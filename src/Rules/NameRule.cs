using System.Text;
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
    /// What two names that look alike have in common: the compatibility form, which folds wide letters and the like
    /// into the plain ones, in lower case.
    /// </summary>
    public static string Key(string name) => name.Normalize(NormalizationForm.FormKC).ToLowerInvariant();

    /// <remarks>The wide forms of letters and digits are left out: they would pass for the plain ones.</remarks>
    [GeneratedRegex(@"[a-zA-Z0-9가-힣ぁ-ゔゞァ-・ヽヾ゛゜ー一-龯\-]")]
    private static partial Regex AllowedCharacter();
}
