/*
 * Shows the current product of a building with its remaining time, and collects it when it is
 * ready. SetDataSource stores the context and fills the view, and OnUpdate then moves the progress
 * bar. The view's clicks arrive as events that lead to Collect or ShowPossibleProducts. After a
 * collect, TakeProduct writes the answer into inventory and context first, and UpdateView then
 * shows the next product from that context.
 */
namespace Velquin.Game;

/// <summary>What a building is making, and the place to collect it.</summary>
public sealed class DlgProduceItem : EzDialog<DlgProduceItemView>
{
    BuildingContext m_context = null!;

    public static IPromise<DlgProduceItem> Show(BuildingContext context) =>
        EzUI.Show<DlgProduceItem>(new DataSource { ["BuildingContext"] = context });

    public override void SetDataSource(DataSource dataSource)
    {
        base.SetDataSource(dataSource);
        m_context = dataSource.Get<BuildingContext>("BuildingContext");
        view.buildingName.Text = m_context.GetName();
        // Swaps the disabled button for the collect button when the time runs out while the dialog
        // is open; UpdateView covers a product that was ready before.
        view.produceTime.OnComplete += () => view.buttonToggle.SetToggleValue(false);
        UpdateView();
    }

    protected override void OnSubscribeEvents(EventListenerRegistrar registrar)
    {
        base.OnSubscribeEvents(registrar);
        registrar.AddEventListener(EventID.UI_PRODUCE_ITEM_COLLECT, view, Collect);
        registrar.AddEventListener(EventID.UI_PRODUCE_ITEM_INFO, view, ShowPossibleProducts);
    }

    /// <summary>
    /// With 150 of 600 seconds left the bar stands at 0.75. With 900 left the value would be -0.5
    /// and is held at 0.
    /// </summary>
    protected override void OnUpdate() => UpdateProgress();

    protected override void OnClosing() => SendEvent(EventID.BUILDING_SLOT_BADGE_MARK_SETTINIG);

    /// <summary>
    /// Registers under the class name, the same text the slot's OpenMenu matches to choose the
    /// production icon.
    /// </summary>
    [StartUp]
    static void Register() => BuildingDialogs.Register(nameof(DlgProduceItem), building => Show(building));

    void UpdateView()
    {
        view.itemIcon.SpriteName = TypeID.GetIconName(m_context.ProductTID);
        view.itemName.Text = TypeID.GetItemName(m_context.ProductTID);
        view.itemCount.Text = $"x{m_context.ProductCount}";
        view.itemTime.Text = UITimeTracker.Format(
            TimeSpan.FromSeconds(m_context.GetProductTime()),
            UITimeTracker.TextFormat.HH_mm_SS
        );
        view.produceTime.SetTargetTimeUtc(m_context.CompleteTime);
        // Read only after the target time is set, since IsComplete depends on it.
        view.buttonToggle.SetToggleValue(!view.produceTime.IsComplete);
        UpdateProgress();
    }

    // An upgrade shortens the production time, so more than one whole production may be left.
    void UpdateProgress() =>
        view.produceProgress.Value = Math.Max(0, 1 - view.produceTime.RemainSeconds / m_context.GetProductTime());

    void ShowPossibleProducts() => DlgRandomBoxInfo.Show(m_context.GetLevelData()!);

    // The product is the player's as soon as the server answers, even if the dialog has gone by then.
    void Collect() =>
        NetWait
            .During(this, () => LogEvent.ReqGetBuildingProduct(m_context.UID).Map(TakeProduct).ShowingErrors())
            .OnSuccess(this, product =>
            {
                OverlayReward.Show(product);
                UpdateView();
            });

    CountableItem TakeProduct(LogEvent.ReqGetBuildingProductResponse response)
    {
        var (product, next, inventory) = (response.Product, response.NextProduct, App.Player.Inventory);
        // UpdateItemCount is given the new total, not the gain: holding 5 and collecting 3 passes
        // 8.
        inventory.UpdateItemCount(new CountableItem(product.TID, inventory.GetItemCount(product.TID) + product.Count));
        // Must happen before UpdateView runs in Collect, which reads the product and completion
        // time from the context. The method returns the collected product, not the next one, for
        // the reward overlay.
        m_context.UpdateProductItem(response.NextProduceTime, next.TID, next.Count);
        Lw.Debug("nextItem : {0} - {1} \n productItem : {2} - {3}", next.TID, next.Count, product.TID, product.Count);
        return product;
    }
}
