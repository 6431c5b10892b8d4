namespace Vantor;

/// <summary>Holds subscription handles. Letting go of them does not end them: each lasts until its source ends.</summary>
public sealed class RxSubscriber : IDisposable
{
    readonly List<IDisposable> m_subscriptions = [];

    public void Add(IDisposable handle) => m_subscriptions.Add(handle);

    public void Clear() => m_subscriptions.Clear();

    public void Dispose() => Clear();
}
