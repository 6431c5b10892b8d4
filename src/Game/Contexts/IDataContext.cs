namespace Velquin.Game;

/// <summary>Marks a live game entity.</summary>
public interface IDataContext;
