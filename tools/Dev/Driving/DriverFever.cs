namespace Velquin.Dev;

public static class DriverFever
{
    /// <summary>Taps the oldest ball of the fever on show, and lets its halves part.</summary>
    public static void PopBall(this Driver game)
    {
        game.TapAt(Stage.Find<FeverBall>()!.Owner.WorldPosition);
        game.Wait(0.2);
    }
}
