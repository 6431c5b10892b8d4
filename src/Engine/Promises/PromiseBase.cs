/*
 * Holds the state of a promise and does the chaining. Each chaining method makes a derived promise
 * and gives Derive a handler that settles it; WhenSettled queues that handler while this promise
 * is pending and otherwise runs it at once. Settle changes the state once, then runs the queued
 * handlers in order. Exceptions thrown by handlers gather in a list shared by all promises, until
 * a rejection handler takes them out or LogUnhandled logs them in the layout phase.
 */
namespace Velquin.Engine;

/// <summary>What promises with and without a value share.</summary>
public abstract class PromiseBase : IPromise
{
    /// <summary>Exceptions thrown by handlers that no rejection handler has seen yet.</summary>
    static readonly List<Exception> s_unhandled = [];

    List<Action>? m_handlers;
    Action<float>? m_onProgress;

    static PromiseBase()
    {
        Statics.OnReset(s_unhandled.Clear);
        Stage.AddSystem(Phase.Layout, LogUnhandled);
    }

    public PromiseState State { get; private set; }
    public Exception? Error { get; private set; }

    bool IWait.KeepWaiting => State == PromiseState.Pending;

    /// <summary>Throws when already settled.</summary>
    public void Reject(Exception error) => Settle(error);

    public void ReportProgress(float progress) => m_onProgress?.Invoke(progress);

    public IPromise Then(Action onResolved, Action<Exception>? onRejected = null) => Derive(new Promise(), derived =>
        {
            if (Error is null)
                onResolved();
            else if (onRejected is not null)
            {
                // Removed before the handler runs, so that if it rethrows the same exception,
                // Derive lists it anew. An error passed straight to Reject was never listed, and
                // removing it does nothing.
                s_unhandled.Remove(Error);
                onRejected(Error);
            }
            // Without onRejected the outcome passes on unchanged, as Error is null after success.
            derived.Settle(onRejected is null ? Error : null);
        });

    public IPromise Then(Func<IPromise> next) =>
        DeriveOnSuccess(new Promise(), derived => Follow(next(), derived, derived.Resolve));

    public IPromise<TNext> Then<TNext>(Func<IPromise<TNext>> next) => DeriveOnSuccess(new Promise<TNext>(), derived =>
        {
            var inner = next();
            Follow(inner, derived, () => derived.Resolve(inner.Value));
        });

    public IPromise Catch(Action<Exception> onRejected) => Then(() => { }, onRejected);

    public IPromise Finally(Action onSettled) => Derive(new Promise(), derived =>
        {
            onSettled();
            derived.Settle(Error);
        });

    /// <summary>
    /// The closing Catch also receives what either handler throws. It takes that exception out of
    /// s_unhandled and logs it at once, so LogUnhandled does not log it again.
    /// </summary>
    public void Done(Action? onResolved = null, Action<Exception>? onRejected = null) =>
        Then(onResolved ?? (() => { }), onRejected).Catch(EngineLog.Exception);

    public IPromise Progress(Action<float> onProgress)
    {
        m_onProgress += onProgress;
        return this;
    }

    /// <summary>Passes the outcome of <paramref name="inner"/> on without counting as its handler.</summary>
    private protected static void Follow(IPromise inner, PromiseBase derived, Action onResolved)
    {
        // Only promises built on this class can be followed; another IPromise implementation fails
        // this cast.
        var source = (PromiseBase)inner;
        source.WhenSettled(() =>
        {
            // Several sources may follow into one derived promise, as in All and Race; the first
            // to settle it wins.
            if (derived.State != PromiseState.Pending)
                return;
            if (source.Error is null)
                onResolved();
            else
                derived.Reject(source.Error);
        });
    }

    /// <summary>
    /// By the time Derive runs the handler this promise is settled, so Follow acts at once, inside
    /// Derive's try. A throw in onResolved therefore rejects the derived promise.
    /// </summary>
    private protected TDerived DeriveOnSuccess<TDerived>(TDerived derived, Action<TDerived> onResolved)
        where TDerived : PromiseBase => Derive(derived, _ => Follow(this, derived, () => onResolved(derived)));

    private protected TDerived Derive<TDerived>(TDerived derived, Action<TDerived> onSettled)
        where TDerived : PromiseBase
    {
        // A settled promise may be kept and chained on for ever, and must not hold on to what it has served.
        if (State == PromiseState.Pending)
            m_onProgress += derived.ReportProgress;
        WhenSettled(() =>
        {
            try
            {
                onSettled(derived);
            }
            catch (Exception error)
            {
                s_unhandled.Add(error);
                derived.Reject(error);
            }
        });
        return derived;
    }

    private protected void RequirePending()
    {
        if (State != PromiseState.Pending)
            throw new InvalidOperationException($"The promise is already {State}.");
    }

    private protected void Settle(Exception? error)
    {
        RequirePending();
        (State, Error) = (error is null ? PromiseState.Resolved : PromiseState.Rejected, error);
        // The state is already set and the list detached, so a handler attached by another handler
        // runs at once instead of changing the list being walked.
        var handlers = m_handlers;
        (m_handlers, m_onProgress) = (null, null);
        handlers?.ForEach(handler => handler());
    }

    static void LogUnhandled()
    {
        s_unhandled.ForEach(EngineLog.Exception);
        s_unhandled.Clear();
    }

    void WhenSettled(Action handler)
    {
        if (State == PromiseState.Pending)
            (m_handlers ??= []).Add(handler);
        else
            handler();
    }
}
