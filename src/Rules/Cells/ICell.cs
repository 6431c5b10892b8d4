namespace Velquin.Rules;

/// <summary>A value that a table keeps as one text.</summary>
public interface ICell
{
    /// <summary>The text that reads back as this value.</summary>
    string ToCellText();
}
