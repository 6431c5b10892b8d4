namespace Vantor;

/// <summary>The base of a state with a class of its own, named by <see cref="TypeStateAttibute"/>.</summary>
public abstract class VTypeFiniteState<T> : IFiniteState<T>
    where T : struct, Enum
{
    public T EnumState => Descriptor.EnumState;
    public SceneObject? Target { get; private set; }
    public FiniteStateDescriptor<T> Descriptor { get; private set; } = null!;
    public VFiniteStateMachine<T> StateMachine { get; private set; } = null!;

    public void Initialize(SceneObject target, FiniteStateDescriptor<T> descriptor)
    {
        Target = target;
        Descriptor = descriptor;
        StateMachine = target.GetComponent<VFiniteStateMachine<T>>()!;
        OnInit();
    }

    public void Release()
    {
        OnRelease();
        Target = null;
    }

    public void Enter() => OnEnter();

    public void Exit() => OnExit();

    public void Update() => OnUpdate();

    public void ChangeState(T value) => StateMachine.ChangeState(value);

    protected virtual void OnInit() { }

    protected virtual void OnRelease() { }

    protected virtual void OnEnter() { }

    protected virtual void OnExit() { }

    protected virtual void OnUpdate() { }
}
