namespace Velquin.Game;

/// <summary>Tells a player who is short of gold where it comes from, and shows the way to the shop.</summary>
public sealed class DlgGoldCharge : EzDialog<DlgGoldChargeView>
{
    public static IPromise<DlgGoldCharge> Show() => EzUI.Show<DlgGoldCharge>([]);

    // No gold is given away, which is why the template hides that offer.
    protected override void OnSubscribeEvents(EventListenerRegistrar registrar) =>
        registrar.AddEventListener(EventID.UI_FREE_GOLD_CHARGE, () => { });
}
