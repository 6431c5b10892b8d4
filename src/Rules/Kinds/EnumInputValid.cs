namespace Velquin.Rules;

/// <summary>The verdict on a name.</summary>
public enum EnumInputValid
{
    Valid,
    TooShort,
    TooLong,
    NoSpace,
    NoCharInfo,
    NoRegex,
    XNick,
    AlreadyNick,
}
