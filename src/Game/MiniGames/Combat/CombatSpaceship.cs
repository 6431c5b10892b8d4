namespace Velquin.Game;

/// <summary>The ship to be answered: an enemy must be beaten, and a medical ship must be let win.</summary>
public sealed class CombatSpaceship
{
    public CombatSpaceship()
    {
        PickRandomElem();
        PickRandomSpaceship();
    }

    public RPSGame Elem { get; set; }
    public bool IsEnemy { get; set; }
    public RPSNodeList CircleNodes { get; } = new();

    public void PickRandomElem() => Elem = Enum.GetValues<RPSGame>().TakeRandom();

    public void PickRandomSpaceship() => IsEnemy = Rng.Range(0, 101) >= GameDefine.kMiniGameCombatMadicalShipPer;

    public string GetShipName() => IsEnemy ? "ship" : "help";

    public string GetAnimationName() => $"{GetShipName()}_{char.ToLowerInvariant(Elem.ToString()[0])}";

    public string GetResultAnimationName(GameResult result) =>
        GetShipName() + (result == GameResult.Win ? "_success" : "_fail");

    /// <summary>A win is the right answer, which against a medical ship is the losing hand.</summary>
    public GameResult JudgeResult(RPSGame playerElem)
    {
        if (playerElem == Elem)
            return GameResult.Draw;
        if (CircleNodes.SearchingEqualIndex(playerElem) is not { } index)
            return GameResult.Error;
        var player = CircleNodes.RPSList[index];
        return (IsEnemy ? player.Next : player.Previous).Elem == Elem ? GameResult.Lose : GameResult.Win;
    }
}
