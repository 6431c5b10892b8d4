using System.Collections;

namespace Velquin.Game;

/// <summary>A moment over the whole screen, outside the dialog stack. Its promise resolves once, when it has left.</summary>
public abstract class PromiseOverlay<TSelf, TView> : EzViewController<TView>
    where TSelf : PromiseOverlay<TSelf, TView>
    where TView : EzAnimateView
{
    protected const string kEnter = "OverlayEnter";
    protected const string kExit = "OverlayExit";

    /// <summary>Longer than the gap between the taps of a hurried double tap.</summary>
    const double kTapsHeldSeconds = 0.4;

    Action<TSelf>? m_onClosed;

    protected bool IsClosing { get; private set; }

    /// <summary>Makes the template named after the class. The asset service reports a missing one, and nothing shows.</summary>
    protected static IPromise<TSelf> Create(Action<TSelf> open)
    {
        var closed = new Promise<TSelf>();
        if (AssetService.Instantiate(typeof(TSelf).Name)?.GetComponent<TSelf>() is { } overlay)
        {
            overlay.m_onClosed = closed.Resolve;
            open(overlay);
        }
        return closed;
    }

    /// <summary>Ends whatever the overlay is doing and plays its exit. Only the first call counts.</summary>
    protected void Leave()
    {
        if (IsClosing)
            return;
        IsClosing = true;
        // Neither the rest of the tap that closes it nor the taps just after may reach what lies beneath.
        InputBlock.On(Owner);
        StopAllRoutines();
        StartRoutine(CoClose());
    }

    IEnumerator CoClose()
    {
        yield return new WaitForAnimatorPlay(view.animator, kExit);
        // Whatever the listener throws, the screen must not stay covered.
        EngineLog.Guard(() => m_onClosed?.Invoke((TSelf)this));
        InputBlock.Linger(kTapsHeldSeconds);
        InputBlock.Off(Owner);
        Owner.Destroy();
    }
}
