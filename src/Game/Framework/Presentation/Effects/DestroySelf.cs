namespace Vantor;

public sealed class DestroySelf : Component
{
    /// <summary>Seconds of game time from its start.</summary>
    public float delay = 1;

    protected override void OnStart() => Invoke(Owner.Destroy, delay);

    /// <summary>An effect hidden before it could start would otherwise play whenever its parent is next shown.</summary>
    protected override void OnDisable()
    {
        if (!IsInvoking())
            Invoke(Owner.Destroy, delay);
    }
}
