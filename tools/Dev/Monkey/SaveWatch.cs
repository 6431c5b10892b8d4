/*
 * Keeps the last player object seen and, when a frame finds another in its place, compares short
 * descriptions of the two and throws a Finding if they differ.
 */
namespace Velquin.Dev;

/// <summary>Notices a login that does not resume the journey where the player left it.</summary>
sealed class SaveWatch
{
    PlayerData? m_player;

    public void OnFrame()
    {
        // While the new object has an empty PlayerId, the old one is kept for a later frame.
        if (App.Player == m_player || App.Player.PlayerId == "")
            return;
        // The old m_player is read before the assignment beside it, so left is null the first
        // time.
        var (left, resumed) = (m_player, m_player = App.Player);
        if (left is not null && Describe(left) != Describe(resumed))
            throw new Finding(FindingKind.Mismatch, $"Left with: {Describe(left)}\nCame back to: {Describe(resumed)}");
    }

    static string Describe(PlayerData player) =>
        $"{player.GameMoney} gold, {player.GalaxyMoveCount} galaxies cleared, ship {player.CurrentSpaceshipTID}, "
        + $"planet {player.CurrentPlanetTID} at step {player.CurrentPlanet.CurrentAssemblyStep}, "
        + $"{player.CurrentPlanet.GetTotalSpotsMinersLevel()} miner levels";
}
