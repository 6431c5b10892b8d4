namespace Vantor;

/// <summary>The named arguments handed to a dialog, view or row. Reading a missing key throws.</summary>
public sealed class DataSource : Dictionary<string, object?>
{
    public T Get<T>(string key) => (T)this[key]!;
}
