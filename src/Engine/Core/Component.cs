using System.Collections;

namespace Velquin.Engine;

/// <summary>
/// A piece of behaviour on a <see cref="SceneObject"/>. Its calls come in the order create, enable, start, updates,
/// disable, destroy. An exception in one of them is logged and does not reach the code that caused the call.
/// </summary>
public abstract class Component : Entity
{
    internal const string kUpdateName = nameof(OnUpdate);
    internal const string kFixedUpdateName = nameof(OnFixedUpdate);
    internal const string kLateUpdateName = nameof(OnLateUpdate);

    bool m_created;
    bool m_creating;
    bool m_destroying;

    public SceneObject Owner { get; internal set; } = null!;

    /// <summary>A disabled component gets no updates, but its routines and invocations run on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            // An object initialiser may set this before the component has an object.
            if (Owner is not null)
                Refresh();
        }
    } = true;

    /// <summary>True between the enable call and the disable call.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    /// <summary>Of the components that start together, lower orders start first.</summary>
    protected internal virtual int StartOrder => 0;

    internal bool HasStarted { get; private set; }

    public T? GetComponent<T>()
        where T : class => Owner.GetComponent<T>();

    /// <summary>
    /// Runs <paramref name="steps"/> to its first wait inside this call. It may yield null (one frame), an
    /// <see cref="IWait"/> or further steps, and stops when the object is deactivated or this is destroyed.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps) => RoutineRunner.Start(this, steps);

    /// <summary>A routine that calls this for itself runs on to its next wait.</summary>
    public void StopAllRoutines() => RoutineRunner.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after some game time, even while the object is inactive.</summary>
    public void Invoke(Action action, double delay) => Invocations.Add(this, action, delay, interval: null);

    /// <summary>As <see cref="Invoke"/>, then again every <paramref name="interval"/> without drifting.</summary>
    public void InvokeRepeating(Action action, double delay, double interval) =>
        Invocations.Add(this, action, delay, interval);

    /// <summary>Cancels this component's invocations of one method, or all of them.</summary>
    public void CancelInvoke(Action? action = null) => Invocations.Cancel(this, action);

    public bool IsInvoking(Action? action = null) => Invocations.IsPending(this, action);

    public override void DestroyImmediate()
    {
        if (m_destroying)
            return;
        m_destroying = true;
        Refresh();
        if (m_created)
            Call(static c => c.OnDestroy());
        IsDestroyed = true;
        Owner.Remove(this);
    }

    public override string ToString() => $"{Owner?.Name} ({GetType().Name})";

    /// <summary>Once, when the object first becomes active, with its whole tree in place. Even when disabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, after every creation call of the scene and before the first update or drawing.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnUpdate() { }

    /// <summary>Every <see cref="Time.kFixedStep"/> of game time, so never at time scale 0.</summary>
    protected virtual void OnFixedUpdate() { }

    /// <summary>After the frame's updates, routines and tweens.</summary>
    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Only if <see cref="OnCreate"/> was called.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnPause(bool paused) { }

    /// <summary>Before the application destroys every object at its end.</summary>
    protected virtual void OnQuit() { }

    /// <summary>On a fresh copy, before its creation call: drop what must not be shared with the original.</summary>
    protected internal virtual void OnCloned() { }

    /// <summary>Makes whichever of the create, enable and disable calls are due.</summary>
    internal void Refresh()
    {
        // Whatever a creation call switches, the enable call waits until it has returned.
        if (m_creating)
            return;
        if (!m_created && !m_destroying && Owner.ActiveInHierarchy)
        {
            m_created = m_creating = true;
            Call(static c => c.OnCreate());
            m_creating = false;
        }
        var running = Enabled && m_created && !m_destroying && Owner.ActiveInHierarchy;
        if (running == IsActiveAndEnabled)
            return;
        IsActiveAndEnabled = running;
        if (this is Visual or Panel or Collider)
            DrawList.Invalidate();
        if (running)
        {
            Stage.Enlist(this);
            Call(static c => c.OnEnable());
        }
        else
            Call(static c => c.OnDisable());
    }

    internal void Start()
    {
        HasStarted = true;
        Call(static c => c.OnStart());
    }

    internal void Update() => Call(static c => c.OnUpdate());

    internal void FixedUpdate() => Call(static c => c.OnFixedUpdate());

    internal void LateUpdate() => Call(static c => c.OnLateUpdate());

    internal void Pause(bool paused) => Call(c => c.OnPause(paused));

    internal void Quit() => Call(static c => c.OnQuit());

    /// <summary>A copy with the same fields that has not begun its life.</summary>
    internal Component CopyFor(SceneObject owner)
    {
        var copy = (Component)MemberwiseClone();
        copy.TakeNewId();
        copy.Owner = owner;
        copy.m_created = copy.m_creating = copy.HasStarted = copy.IsActiveAndEnabled = false;
        return copy;
    }

    void Call(Action<Component> call)
    {
        try
        {
            call(this);
        }
        catch (Exception error)
        {
            EngineLog.Exception(error);
        }
    }
}
