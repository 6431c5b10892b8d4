namespace Vantor;

/// <summary>Runs a state machine whose states are the members of an enumeration, described by their attributes.</summary>
public abstract class VFiniteStateMachine<T> : VObjectBehaviour
    where T : struct, Enum
{
    readonly List<FiniteStateDescriptor<T>> m_descriptors = [];
    readonly Dictionary<T, IFiniteState<T>> m_mapStateRef = [];
    IFiniteState<T>? m_currentState;

    public T IdleState { get; set; }
    public Type? StateEnumType { get; set; }

    /// <summary>An unknown value leaves the machine without a current state.</summary>
    public void ChangeState(T enumState)
    {
        m_currentState?.Exit();
        m_currentState = null;
        if (!m_mapStateRef.TryGetValue(enumState, out var state))
        {
            Lw.Warning("State not found. {0}", enumState);
            return;
        }

        OnStateChanging(enumState);
        m_currentState = state;
        if (state is not UnhandledFiniteState<T>)
            state.Enter();
        else if (!OnUnhandledState(enumState))
            Lw.Debug("'{0}.{1}' is unhandled.", typeof(T).Name, enumState);
        OnStateChanged(enumState);
    }

    public void ReturnToIdleState() => ChangeState(IdleState);

    public FiniteStateDescriptor<T>? FindDescriptor(T enumState) =>
        m_descriptors.Find(descriptor => descriptor.EnumState.Equals(enumState));

    public A? FindCustomAttribute<A>(T enumState)
        where A : CustomStateAttribute => FindDescriptor(enumState)?.FindCustomAttribute<A>();

    public bool ContainsCustomAttribute<A>(T enumState)
        where A : CustomStateAttribute => FindCustomAttribute<A>(enumState) != null;

    protected abstract T GetInitialIdleState();

    protected override void OnCreate()
    {
        var registrar = new FiniteStateRegistrar<T>();
        registrar.Rigster();
        m_descriptors.AddRange(registrar.Descriptors);
        foreach (var descriptor in m_descriptors)
        {
            descriptor.FiniteState.Initialize(Owner, descriptor);
            if (!m_mapStateRef.TryAdd(descriptor.EnumState, descriptor.FiniteState))
                Lw.Error("Only one state may follow a single trigger.");
        }
        IdleState = GetInitialIdleState();
    }

    protected override void OnStart() => ReturnToIdleState();

    protected override void OnFixedUpdate()
    {
        // By index: an update may destroy the machine, which empties the list.
        for (var i = 0; i < m_descriptors.Count; i++)
            m_descriptors[i].FiniteState.Update();
    }

    protected override void OnDestroy()
    {
        foreach (var descriptor in m_descriptors)
            descriptor.FiniteState.Release();
        m_descriptors.Clear();
        m_mapStateRef.Clear();
    }

    protected virtual void OnStateChanging(T enumState) { }

    protected virtual void OnStateChanged(T enumState) { }

    /// <returns>Whether the machine dealt with the state itself.</returns>
    protected virtual bool OnUnhandledState(T enumState) => false;
}
