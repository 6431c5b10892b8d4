namespace Velquin.Engine;

/// <summary>What objects and components share: an identity, and a life that ends when they are destroyed.</summary>
public abstract class Entity
{
    static int s_lastId;

    /// <summary>Unique in the process, and kept after destruction.</summary>
    public int InstanceId { get; private set; } = Interlocked.Increment(ref s_lastId);

    internal bool IsDestroyed { get; private protected set; }

    /// <summary>Destroys this at the end of the frame. Until then it lives on as before.</summary>
    public void Destroy() => Stage.DestroyLater(this);

    /// <summary>Destroys this inside the call: disable first, then destroy. Does nothing a second time.</summary>
    public abstract void DestroyImmediate();

    private protected void TakeNewId() => InstanceId = Interlocked.Increment(ref s_lastId);
}
