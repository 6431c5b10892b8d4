namespace Velquin.Game;

/// <summary>An entity that is bound to no table.</summary>
public class CustomDataContext : DataContextBase
{
    public int TID { get; protected set; }
}
