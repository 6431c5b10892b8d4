namespace Velquin.Game;

/// <summary>
/// Stands between the game and the network, for tests and developer tools. Call <paramref name="send"/> later to delay
/// the request, give an answer of your own to refuse it, or give a promise that never settles to cut it off.
/// </summary>
public delegate IPromise<Answer> RequestInterceptor(Request request, Func<IPromise<Answer>> send);
