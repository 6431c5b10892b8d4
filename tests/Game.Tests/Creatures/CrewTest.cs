namespace Velquin.Game.Tests;

/// <summary>A rich player whose town hall allows buildings of level 4, which have two slots.</summary>
public abstract class CrewTest : MenuTest
{
    protected const int kLevel = 4;
    protected const double kShiftSeconds = 12 * 3600;

    protected CrewTest()
        : base(new() { Rich = true }) => Game.Erect(111100, kLevel);

    protected void Tap(params string[] targets)
    {
        foreach (var target in targets)
            Game.Tap(target);
        Settle();
    }

    /// <summary>Moves the clock on with the game open. Only the last second is a pause, since a long one ends at the title.</summary>
    protected void Pass(double seconds)
    {
        Game.Clock.Advance(TimeSpan.FromSeconds(seconds));
        Game.Pause(1);
    }

    protected void Settle() => Game.Wait(0.5);
}
