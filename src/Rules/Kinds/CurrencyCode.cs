namespace Velquin.Rules;

/// <summary>The currencies that the server keeps: cookies, research points and medals.</summary>
public enum CurrencyCode
{
    CK,
    RP,
    MD,
    Undefined,
}
