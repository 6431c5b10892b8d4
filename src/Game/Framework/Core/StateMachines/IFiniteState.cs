namespace Vantor;

public interface IFiniteState<T>
    where T : struct, Enum
{
    T EnumState { get; }
    SceneObject? Target { get; }
    FiniteStateDescriptor<T> Descriptor { get; }
    VFiniteStateMachine<T> StateMachine { get; }
    void Initialize(SceneObject target, FiniteStateDescriptor<T> descriptor);
    void Release();
    void Enter();
    void Exit();

    /// <summary>Called on every fixed step, whether or not this is the current state.</summary>
    void Update();
}
