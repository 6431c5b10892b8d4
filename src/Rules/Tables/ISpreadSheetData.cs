namespace Velquin.Rules;

/// <summary>A table whose row type is not known.</summary>
public interface ISpreadSheetData
{
    object? Find(string key);
}
