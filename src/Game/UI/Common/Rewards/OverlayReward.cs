using System.Collections;

namespace Velquin.Game;

/// <summary>Presents what the player has just received; it grants nothing. One tap ends the reveal, the next closes.</summary>
public sealed class OverlayReward : EzViewController<OverlayRewardView>
{
    const float kRevealSkipSeconds = 1;

    bool m_isCloseReady;
    bool m_isBlock;
    Action<OverlayReward>? m_onClosed;

    public static IPromise<OverlayReward> Show(CountableItem[] items)
    {
        var closed = new Promise<OverlayReward>();
        AssetService.Instantiate(nameof(OverlayReward))!.GetComponent<OverlayReward>()!.Open(items, closed.Resolve);
        return closed;
    }

    public static IPromise<OverlayReward> Show(CountableItem item) => Show([new CountableItem(item.TID, item.Count)]);

    public static IPromise<OverlayReward> Show(BundleItem item) => Show([item]);

    public static IPromise<OverlayReward> Show(BundleItem[] items) =>
        Show(Array.ConvertAll(items, item => new CountableItem(item.ItemTid, item.ItemCount)));

    public static IPromise<OverlayReward> Show(Bundle bundle) => Show(bundle.Items);

    public void Open(CountableItem[] items, Action<OverlayReward> closedListener)
    {
        m_onClosed = closedListener;
        foreach (var item in items)
            view.prefabItem.Instantiate(view.grid.Owner)
                .GetComponent<UCRewardItem>()!
                .SetDataSource(new DataSource { ["itemInfo"] = item });
        view.grid.Reposition();
        view.animator.Play("OverlayEnter");
    }

    public void Close()
    {
        view.spine.Loop = true;
        view.spine.AnimationName = "idle";
        foreach (var row in view.grid.Owner.Children)
            row.GetComponent<Animator>()?.Advance(kRevealSkipSeconds);
        if (m_isCloseReady && !m_isBlock)
            StartRoutine(CoClose());
        m_isCloseReady = true;
    }

    IEnumerator CoClose()
    {
        m_isBlock = true;
        yield return new WaitForAnimatorPlay(view.animator, "OverlayExit");
        // Whatever the listener throws, the screen must not stay covered.
        EngineLog.Guard(() => m_onClosed?.Invoke(this));
        Owner.Destroy();
    }
}
