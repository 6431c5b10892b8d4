namespace Velquin.Game;

/// <summary>A quest under way, as its dialog sees it.</summary>
public interface IRunningQuestRow
{
    TavernQuestContext Context { get; }
}
