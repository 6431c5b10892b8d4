using System.Collections;

namespace Velquin.Game;

// What runs for as long as the main scene lives, also while the planet is hidden: mining, and the bonus spawns.
public sealed partial class PlanetController
{
    /// <summary>The largest share that abilities take off the wait for a bonus.</summary>
    const float kMostSpawnCut = 0.7f;

    /// <summary>Mines one opened planet a frame, and announces each pass over them in a frame of its own.</summary>
    public IEnumerator CoUpdate()
    {
        var (report, reported) = (EventArg.Empty, -1);
        while (true)
        {
            yield return null;
            if (!App.Player.IsLoggedIn)
                continue;

            int fullSpots = 0;
            // By index rather than through GetOpenedPlanets, whose query and array a pass made anew every few frames.
            var tids = App.Player.CurrentGalaxy.ExplorablePlanetTIDs;
            for (var i = 0; i < tids.Count; i++)
            {
                if (App.Player.FindPlanet(tids[i]) is not { } planet)
                    continue;
                foreach (var spot in planet.SpotContexts)
                    fullSpots += Mine(spot) >= App.Player.Inventory.Capacity ? 1 : 0;
                yield return null;
            }
            if (fullSpots != reported)
                (report, reported) = (new EventArg { ["FullSpotCount"] = fullSpots }, fullSpots);
            SendEvent(EventID.PLAYER_SPOT_UPDATE_COMPLETE, report);
        }
    }

    public IEnumerator CoSpawnBonus(TreasureBoxType boxType)
    {
        while (true)
        {
            yield return Wait.Seconds(
                boxType == TreasureBoxType.Candy
                    ? PickSpotBounsSpawnTime(GameDefine.kCandySpawnTimeMin, GameDefine.kCandySpawnTimeMax)
                    : PickSpotBounsSpawnTime(GameDefine.kTresureSpawnTimeMin, GameDefine.kTresureSpawnTimeMax)
            );
            while (!IsShown)
                yield return null;

            if (PickBonusSpawnableSpot() is { } spot)
                spot.SpawnTresureBox(boxType);
            else
                Lw.Debug("There is no spot to put the bonus on. ({0})", boxType);
        }
    }

    /// <summary>Seconds until the next bonus.</summary>
    public static float PickSpotBounsSpawnTime(int min, int max)
    {
        int least = Math.Max(1, Math.Min(min, max));
        int seconds = Rng.Range(least, Math.Max(max, least) + 1);
        return seconds
            * (1 - Math.Clamp(PerkManager.GetTotalValue<AbilityKindSubTreasureSpawn>() * 0.01f, 0, kMostSpawnCut));
    }

    /// <summary>Any shown spot that has a miner and no bonus.</summary>
    public MiningSpotController? PickBonusSpawnableSpot() =>
        spotControllers
            .Where(controller => IsShown && controller.view is not null && controller.IsActiveSelf())
            .Where(controller =>
                controller.GetSpotContext() is { Miner: not null, SpawningTreasureBox: TreasureBoxType.None }
            )
            .TakeRandom();

    protected override void OnPause(bool paused)
    {
        if (paused)
            return;
        ActiveSpotForEach(controller =>
        {
            if (controller.GetSpotContext() is { } spot)
                Mine(spot);
        });
    }

    /// <summary>Returns the ore that the spot holds.</summary>
    static int Mine(SpotContext spot)
    {
        int stored = spot.UpdateMiningStatus();
        spot.UpdateMiningCompleteTime();
        return stored;
    }
}
