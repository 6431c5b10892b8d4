/*
 * Shows the held and needed amount of each material. Pressing start closes with Yes if all
 * suffice, and otherwise offers the lacking ones for sale. A purchase only refreshes the player's
 * stock and the labels, so start has to be pressed again. Nothing is used up here; the opener
 * sends the request.
 */
namespace Velquin.Game;

/// <summary>Shows what a research uses up, and sells what is lacking. On Yes the opener starts the research.</summary>
public sealed class DlgResearchStart : EzDialog<DlgResearchStartView>
{
    public static IPromise<DlgResearchStart> Show() => EzUI.Show<DlgResearchStart>();

    /// <summary>
    /// Holding exactly the needed amount is enough.
    /// </summary>
    public static bool CanResearchStart() =>
        EconomyRules.kResearchMaterials.All(material =>
            App.Player.Inventory.GetItemCount(material.ItemTid) >= material.ItemCount
        );

    /// <summary>
    /// Balance and stock are taken from the server's answer; a failure changes neither and shows a
    /// message.
    /// </summary>
    public void ReqBuyInventoryItem(IEnumerable<CountableItem> items) =>
        NetWait
            .During(this, () => LogEvent.ReqBuyInventoryItem(items))
            .Done(
                answer =>
                {
                    App.Player.SetCurrencyBalance(answer);
                    App.Player.Inventory.UpdateItemsCount(answer.Items);
                    ShowMaterials();
                },
                _ => DlgMessageBox.Show("ERR_SERVER_RESULT")
            );

    protected override void OnOpening() => ShowMaterials();

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar) =>
        registrar.AddEventListener(EventID.UI_RESEARCH_START, Confirm);

    void ShowMaterials()
    {
        // Zip pairs by position, so the rules and the view must list the materials in the same
        // order. With 3 held of 5 needed the label reads "3/5" in the disabled colour; "5/5" does
        // not.
        foreach (var ((tid, needed), label) in EconomyRules.kResearchMaterials.Zip(view.Materials))
        {
            var held = App.Player.Inventory.GetItemCount(tid);
            label.Text = $"{held}/{needed}";
            label.GetComponent<UIDisableColor>()!.SetDisabled(held < needed);
        }
    }

    void Confirm()
    {
        if (CanResearchStart())
            Close(DialogResult.Yes);
        else
            DlgBuyMaterial
                .Show("UI_MSG_BUY_MATERIAL", "UI_TITLE_BUY_MATERIAL")
                .Done(offer =>
                {
                    if (offer.Result == DialogResult.Yes)
                        ReqBuyInventoryItem(offer.BuyItems);
                });
    }
}
