/*
 * Fills a grid with one card for each received item and plays the entrance. The Show overloads
 * convert what they get into CountableItems, and Create then makes the overlay and runs Open on
 * it. Taps arrive at Close, which ends in the base class's Leave.
 */
namespace Velquin.Game;

/// <summary>Presents what the player has just received; it grants nothing. One tap ends the reveal, the next closes.</summary>
public sealed class OverlayReward : PromiseOverlay<OverlayReward, OverlayRewardView>
{
    /// <summary>
    /// As long as the cards' Reveal state, so one jump reaches its end from any point.
    /// </summary>
    const float kRevealSkipSeconds = 1;

    bool m_isCloseReady;

    public static IPromise<OverlayReward> Show(CountableItem[] items) => Create(overlay => overlay.Open(items));

    public static IPromise<OverlayReward> Show(CountableItem item) => Show([new CountableItem(item.TID, item.Count)]);

    public static IPromise<OverlayReward> Show(BundleItem item) => Show([item]);

    public static IPromise<OverlayReward> Show(BundleItem[] items) =>
        Show(Array.ConvertAll(items, item => new CountableItem(item.ItemTid, item.ItemCount)));

    public static IPromise<OverlayReward> Show(Bundle bundle) => Show(bundle.Items);

    public void Close()
    {
        view.spine.Loop = true;
        view.spine.AnimationName = "idle";
        foreach (var row in view.grid.Owner.Children)
            row.GetComponent<Animator>()?.Advance(kRevealSkipSeconds);
        // The first tap finds the flag unset and only sets it; the second leaves, and Leave
        // ignores further ones.
        if (m_isCloseReady)
            Leave();
        m_isCloseReady = true;
    }

    void Open(CountableItem[] items)
    {
        foreach (var item in items)
            view.grid.AddRow<UCRewardItem>(view.prefabItem, new DataSource { ["itemInfo"] = item });
        view.grid.Reposition();
        view.animator.Play(kEnter);
    }
}
