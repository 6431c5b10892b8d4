/*
 * Fills its view from one MinerContext, which Show packs into the data source under the key that
 * SetDataSource reads back, and loads the miner's figure with the victory animation.
 */
namespace Velquin.Game;

/// <summary>Presents a miner who has been hired.</summary>
public sealed class DlgEmployComplete : EzDialog<DlgEmployCompleteView>
{
    public static IPromise<DlgEmployComplete> Show(MinerContext context) =>
        EzUI.Show<DlgEmployComplete>(new DataSource { ["MinerContext"] = context });

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        var miner = dataSource.Get<MinerContext>("MinerContext");
        view.minerName.Text = miner.Name;
        view.ability.Text = miner.GetAbilityDesc();
        view.dps.Text = $"DPS {miner.Power}";
        miner.LoadTo(view.spineRuntime, "victory");
    }
}
