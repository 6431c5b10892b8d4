namespace Velquin.Dev;

public static class DriverBoutique
{
    /// <summary>Waits for the cube of a draw to land, taps it, and returns when the part shows.</summary>
    public static void OpenCube(this Driver game)
    {
        game.Until(() => game.CanTap("Cube"));
        game.Wait(0.6);
        game.Tap("Cube");
        game.Until(() => Stage.Find<DlgBoutiqueResultView>()!.stateResult.ActiveSelf);
    }
}
