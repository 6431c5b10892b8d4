namespace DataModel;

/// <summary>
/// A row of a data table. A column that the file lacks stays zero or null; those not marked nullable are the ones
/// that the content build always writes.
/// </summary>
public abstract class TableRow
{
    public override string ToString() =>
        $"{GetType().Name}:\n{JsonConvert.SerializeObject(this, Formatting.Indented, SerializeSettings.Default)}";
}
