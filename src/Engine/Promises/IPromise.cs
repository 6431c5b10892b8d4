namespace Velquin.Engine;

/// <summary>
/// The outcome of something that ends later. Handlers run in order inside the call that settles it, or at once when
/// attached afterwards. A throw in a handler rejects the derived promise, and is logged at the end of the frame if
/// nothing has handled it by then. A routine that yields a promise waits until it is settled either way.
/// </summary>
public interface IPromise : IWait
{
    PromiseState State { get; }

    /// <summary>Why it was rejected; null otherwise.</summary>
    Exception? Error { get; }

    /// <summary>When <paramref name="onRejected"/> handles a rejection, the derived promise resolves.</summary>
    IPromise Then(Action onResolved, Action<Exception>? onRejected = null);

    /// <summary>The derived promise follows the one that <paramref name="next"/> returns.</summary>
    IPromise Then(Func<IPromise> next);

    /// <inheritdoc cref="Then(Func{IPromise})"/>
    IPromise<TNext> Then<TNext>(Func<IPromise<TNext>> next);

    /// <summary>The derived promise resolves once the rejection has been handled.</summary>
    IPromise Catch(Action<Exception> onRejected);

    /// <summary>Runs on either outcome, which the derived promise passes on.</summary>
    IPromise Finally(Action onSettled);

    /// <summary>Ends a chain: a rejection without <paramref name="onRejected"/> is logged.</summary>
    void Done(Action? onResolved = null, Action<Exception>? onRejected = null);

    /// <summary>Hears progress reports, from 0 to 1, and returns this promise.</summary>
    IPromise Progress(Action<float> onProgress);
}

/// <summary>A promise of a value.</summary>
public interface IPromise<T> : IPromise
{
    /// <summary>Throws unless it is resolved.</summary>
    T Value { get; }

    /// <inheritdoc cref="IPromise.Then(Action, Action{Exception})"/>
    IPromise Then(Action<T> onResolved, Action<Exception>? onRejected = null);

    /// <inheritdoc cref="IPromise.Then(Func{IPromise})"/>
    IPromise Then(Func<T, IPromise> next);

    /// <inheritdoc cref="IPromise.Then(Func{IPromise})"/>
    IPromise<TNext> Then<TNext>(Func<T, IPromise<TNext>> next);

    /// <summary>A promise of the converted value.</summary>
    IPromise<TNext> Map<TNext>(Func<T, TNext> convert);

    /// <inheritdoc cref="IPromise.Finally"/>
    new IPromise<T> Finally(Action onSettled);

    /// <inheritdoc cref="IPromise.Done"/>
    void Done(Action<T> onResolved, Action<Exception>? onRejected = null);
}
