namespace Vantor;

public class FontStyle
{
    /// <summary>The family name of a system font.</summary>
    public string? Font;

    /// <summary>Added to a label's base size.</summary>
    public int RelativeSize;
}
