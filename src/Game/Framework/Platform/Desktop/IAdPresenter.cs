namespace Vantor;

/// <summary>Shows the card that stands in for an advert on the desktop.</summary>
public interface IAdPresenter
{
    /// <summary>Covers the game, and calls back once: true after the full time, false when the player skips.</summary>
    void Present(float seconds, bool skippable, Action<bool> closed);
}
