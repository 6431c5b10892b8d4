namespace Velquin.Dev;

/// <summary>
/// An attentive player who spends no cookies. It reads the model to decide, but acts only by taps, at a person's speed.
/// It leaves the lab and the home star alone, so a real player has more bonuses than it has.
/// </summary>
public sealed partial class Bot(Driver game)
{
    const double kSecondsPerTap = 0.5;

    /// <summary>Raised after each tap.</summary>
    public event Action? Tapped;

    static PlayerData Player => App.Player;
    static PlanetContext Planet => App.Player.CurrentPlanet;
    static EzDialogBase? TopDialog => EzDialogStack.GetRuntimeStack().Top;

    /// <summary>Does the most pressing thing, or looks on for a moment.</summary>
    public void TakeTurn()
    {
        var budget = new Budget(Player);
        var hasActed =
            TryAttendToCover()
            || TryCollectBonus()
            || TryWorkOnShip()
            || TryHire(budget)
            || TryUseBlackhole(budget)
            || TryTendSpot(budget);
        if (!hasActed)
            game.Wait(kSecondsPerTap);
    }

    void Tap(string target)
    {
        game.Tap(target);
        FinishTap();
    }

    void TapAt(Vector2 point)
    {
        game.TapAt(point);
        FinishTap();
    }

    void FinishTap()
    {
        Tapped?.Invoke();
        game.Wait(kSecondsPerTap);
    }

    /// <summary>Deals with whatever lies over the planet.</summary>
    bool TryAttendToCover()
    {
        if (InputBlock.IsOn())
            game.Until(InputBlock.IsOff);
        else if (Stage.Find<FeverController>() is not null)
            PlayFever();
        else if (Stage.Find<OverlayReward>() is not null)
            DismissPresents();
        else if (TopDialog is not null)
            CloseDialog();
        else
            return false;
        return true;
    }

    void CloseDialog()
    {
        var dialog = TopDialog!;
        if (!dialog.IsClosing)
            Tap("Close");
        game.Until(() => TopDialog != dialog, what: $"{dialog.Owner.Name} to close");
    }
}
