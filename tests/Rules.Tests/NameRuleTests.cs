/*
 * Checks which names are accepted, with the rule and the text that refuse one, and when two names
 * count as the same. Validate reports a single reason, so the order of its rules matters.
 */
using DataModel;

namespace Velquin.Rules.Tests;

public sealed class NameRuleTests
{
    /// <summary>
    /// Length comes first, then prohibited words, then the characters from the left: "Ab C#" fails
    /// on its space, "ab#c d" on its "#". The word search ignores case and width.
    /// </summary>
    [Theory]
    [InlineData("Jo", EnumInputValid.Valid, "")]
    [InlineData("별-ほしA星ーホシ123", EnumInputValid.Valid, "")]
    [InlineData("", EnumInputValid.TooShort, "")]
    [InlineData("             ", EnumInputValid.TooLong, "")]
    [InlineData("The ADMIN", EnumInputValid.XNick, "admin")]
    [InlineData("theａｄｍｉｎ", EnumInputValid.XNick, "admin")]
    [InlineData("Ab C#", EnumInputValid.NoSpace, "")]
    [InlineData("ab#c d", EnumInputValid.NoRegex, "#")]
    [InlineData("RenÉ", EnumInputValid.NoRegex, "é")]
    [InlineData("ｒｅｄ-ｃｒｏｓｓ-Ｂ", EnumInputValid.NoRegex, "ｒ")]
    [InlineData("red１", EnumInputValid.NoRegex, "１")]
    [InlineData("ｶﾀｶﾅ", EnumInputValid.NoRegex, "ｶ")]
    public void TheFirstRuleBrokenDecides(string name, EnumInputValid result, string reason) =>
        Assert.Equal((result, reason), NameRule.Validate(name, [new ProhibitedData { ProhibitedWord = "admin" }]));

    /// <summary>
    /// The key folds case and full-width forms, even for names that Validate would refuse.
    /// </summary>
    [Theory]
    [InlineData("red-cross-B", "ｒｅｄ-ｃｒｏｓｓ-Ｂ")]
    [InlineData("RED", "red")]
    [InlineData("1-a_[x]", "１－ａ＿［ｘ］")]
    [InlineData("별", "별")]
    public void NamesThatLookAlikeShareAKey(string name, string lookAlike) =>
        Assert.Equal(NameRule.Key(name), NameRule.Key(lookAlike));
}
