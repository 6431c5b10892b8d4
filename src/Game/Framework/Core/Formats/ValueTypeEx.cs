namespace Vantor;

public static class ValueTypeEx
{
    /// <summary>Grouped in thousands, without decimals.</summary>
    public static string ToPriceString<T>(this T value)
        where T : INumber<T> => value.ToString("N0", null);

    /// <summary>Grouped in thousands, with up to two decimals.</summary>
    public static string ToCurrencyString(this decimal value) => value.ToString("#,0.##");
}
