namespace Vantor;

/// <summary>Holds a screen's logic and reacts to its view.</summary>
public abstract class EzController : VObjectBehaviour
{
    /// <summary>The arguments last handed in.</summary>
    public DataSource? dataSource;

    /// <summary>Overrides call the base, then read their keys.</summary>
    public virtual void SetDataSource(DataSource dataSource) => this.dataSource = dataSource;
}
