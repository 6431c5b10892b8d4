/*
 * Dresses the rim's figures and gives each a starting angle. Both forms of Enter end in Place,
 * which shows the mini-me, hands miners to the miner units in order and deactivates the units left
 * over. AddMiner later fills one of those.
 */
namespace Velquin.Game;

/// <summary>The figures on one planet's rim: the mini-me near the top, and each miner in a sector of its own.</summary>
public sealed class PlanetUnitGroup : VObjectBehaviour
{
    const int kSectorDegrees = 40;

    /// <summary>
    /// Starts lie 60 degrees apart and sectors span 40, so at least 20 degrees part two miners at
    /// the start. The mini-me's range around 0 keeps clear of them too.
    /// </summary>
    static readonly int[] s_sectorStarts = [40, 100, 160, 220, 280];

    public PlanetUnit[] units = [];

    public void Enter(AvatarContext avatar, MinerContext[]? miners) => Place(avatar.GetEquipSpineParts(), miners ?? []);

    /// <summary>With a friend's mini-me.</summary>
    public void Enter(IEnumerable<AvatarPartsContext> parts, MinerContext[]? miners) =>
        Place([.. parts.Select(part => part.GetSpineParts())], miners ?? []);

    /// <summary>Does nothing when every miner unit is taken.</summary>
    public void AddMiner(MinerContext? miner)
    {
        if (miner is not null && units.FirstOrDefault(unit => unit.IsMiner() && !unit.IsActiveSelf()) is { } free)
            ShowMiner(free, miner, DrawMinerAngles()[0]);
    }

    public void Exit() => units.Each(unit => unit.Exit());

    static List<int> DrawMinerAngles() =>
        s_sectorStarts.Select(start => start + Rng.Range(0, kSectorDegrees)).ToShuffle();

    static void Show(PlanetUnit unit, SpineParts[] parts, int angle)
    {
        unit.SetActive(true);
        unit.Enter(parts);
        // May follow Enter, because the walk waits a frame before it reads the rotation.
        unit.Owner.Rotation = angle;
    }

    void Place(SpineParts[] avatarParts, MinerContext[] miners)
    {
        int ownAngle = Rng.Range(-kSectorDegrees / 2, kSectorDegrees / 2);
        // Zip stops at the shorter list: seven miners and five angles give five pairs.
        var waiting = new Queue<(MinerContext Miner, int Angle)>(miners.Zip(DrawMinerAngles()));
        foreach (var unit in units)
        {
            if (unit.IsMiniMe())
                Show(unit, avatarParts, ownAngle);
            else if (waiting.TryDequeue(out var next))
                ShowMiner(unit, next.Miner, next.Angle);
            else
                unit.SetActive(false);
        }
    }

    void ShowMiner(PlanetUnit unit, MinerContext miner, int angle)
    {
        Lw.Debug("Miner parts: {0}", string.Join(", ", miner.PartTIDs));
        unit.MinerDigAction = miner.GetDigAction();
        Show(unit, miner.GetEquipSpineParts(), angle);
    }
}
