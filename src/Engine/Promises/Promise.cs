/*
 * Provides the promises without and with a value, and the combinators that join several into one.
 * Both settle through Settle in the base class, which runs the handlers before it returns. The
 * overloads that take a value wrap the handler in a closure over m_value and leave the chaining to
 * the base class. All and Race attach to their sources through Follow, while Sequence builds a
 * chain of Then calls.
 */
namespace Velquin.Engine;

/// <inheritdoc cref="IPromise"/>
public sealed class Promise : PromiseBase
{
    /// <summary>Throws when already settled.</summary>
    public void Resolve() => Settle(null);

    public static IPromise Resolved()
    {
        var promise = new Promise();
        promise.Resolve();
        return promise;
    }

    public static IPromise Rejected(Exception error) => Promise<bool>.Rejected(error);

    /// <summary>Resolves when all have; rejected by the first that fails.</summary>
    public static IPromise All(params IReadOnlyCollection<IPromise> promises)
    {
        var all = new Promise();
        var left = promises.Count;
        // With no promises CountOne would never run, so the result resolves here.
        if (left == 0)
            all.Resolve();
        foreach (var promise in promises)
            Follow(promise, all, CountOne);
        return all;

        void CountOne()
        {
            // Of four promises, the first to resolve reports 1 - 3/4 = 0.25 and the last reports
            // 1, just before the result resolves. Once one has failed, Follow no longer calls
            // this.
            all.ReportProgress(1 - (float)--left / promises.Count);
            if (left == 0)
                all.Resolve();
        }
    }

    /// <summary>Settles as the first of them does.</summary>
    public static IPromise Race(params IEnumerable<IPromise> promises)
    {
        var race = new Promise();
        // Follow ignores a source that settles after the race is over, so Resolve is not called
        // twice. With no promises the race stays pending.
        foreach (var promise in promises)
            Follow(promise, race, race.Resolve);
        return race;
    }

    /// <summary>Starts each step when the one before it has resolved.</summary>
    public static IPromise Sequence(params IEnumerable<Func<IPromise>> steps) =>
        steps.Aggregate(Resolved(), (before, step) => before.Then(step));
}

/// <inheritdoc cref="IPromise{T}"/>
public sealed class Promise<T> : PromiseBase, IPromise<T>
{
    T m_value = default!;

    public T Value =>
        State == PromiseState.Resolved
            ? m_value
            : throw new InvalidOperationException($"The promise is {State}.", Error);

    public static IPromise<T> Resolved(T value)
    {
        var promise = new Promise<T>();
        promise.Resolve(value);
        return promise;
    }

    public static IPromise<T> Rejected(Exception error)
    {
        var promise = new Promise<T>();
        promise.Reject(error);
        return promise;
    }

    /// <summary>Throws when already settled.</summary>
    public void Resolve(T value)
    {
        // Checked before the assignment, so that a second call throws without overwriting the
        // value that later handlers will read.
        RequirePending();
        m_value = value;
        Settle(null);
    }

    public IPromise Then(Action<T> onResolved, Action<Exception>? onRejected = null) =>
        Then(() => onResolved(m_value), onRejected);

    public IPromise Then(Func<T, IPromise> next) => Then(() => next(m_value));

    public IPromise<TNext> Then<TNext>(Func<T, IPromise<TNext>> next) => Then(() => next(m_value));

    public IPromise<TNext> Map<TNext>(Func<T, TNext> convert) =>
        DeriveOnSuccess(new Promise<TNext>(), derived => derived.Resolve(convert(m_value)));

    /// <summary>
    /// The base method yields a promise without a value, so a successful outcome is led back to
    /// this one, which is settled by then. If onSettled throws, the result is rejected with that
    /// exception instead.
    /// </summary>
    public new IPromise<T> Finally(Action onSettled) => base.Finally(onSettled).Then(IPromise<T> () => this);

    public void Done(Action<T> onResolved, Action<Exception>? onRejected = null) =>
        Done(() => onResolved(m_value), onRejected);
}
