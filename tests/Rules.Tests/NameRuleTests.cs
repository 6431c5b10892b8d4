using DataModel;

namespace Velquin.Rules.Tests;

public sealed class NameRuleTests
{
    [Theory]
    [InlineData("Jo", EnumInputValid.Valid, "")]
    [InlineData("별-ほしＡ星ーホシ123", EnumInputValid.Valid, "")]
    [InlineData("", EnumInputValid.TooShort, "")]
    [InlineData("             ", EnumInputValid.TooLong, "")]
    [InlineData("The ADMIN", EnumInputValid.XNick, "admin")]
    [InlineData("Ab C#", EnumInputValid.NoSpace, "")]
    [InlineData("ab#c d", EnumInputValid.NoRegex, "#")]
    [InlineData("RenÉ", EnumInputValid.NoRegex, "é")]
    public void TheFirstRuleBrokenDecides(string name, EnumInputValid result, string reason) =>
        Assert.Equal((result, reason), NameRule.Validate(name, [new ProhibitedData { ProhibitedWord = "admin" }]));
}
