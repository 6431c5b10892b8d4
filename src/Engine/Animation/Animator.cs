namespace Velquin.Engine;

/// <summary>Plays one of its states at a time. Deactivating its object resets the state and the parameters.</summary>
public sealed class Animator : Component
{
    const double kTolerance = 1e-6;

    sealed record Transition(string? From, string To, Func<Animator, bool> Condition);

    readonly Dictionary<string, AnimatorState> m_states = [];
    readonly List<Transition> m_transitions = [];
    readonly Dictionary<string, float> m_parameters = [];
    readonly HashSet<string> m_triggers = [];

    /// <summary>Counts the plays, so that an update notices when a listener has started another.</summary>
    int m_play;

    /// <summary>A loop may play for days, by when a float would no longer count a frame.</summary>
    double m_passes;
    double m_eventsFiredUpTo;

    public Animator(params IEnumerable<AnimatorState> states)
    {
        foreach (var state in states)
            Add(state);
    }

    /// <summary>Played when the animator is enabled with nothing playing.</summary>
    public string? DefaultState { get; set; }

    /// <summary>On by default, so that screens open and close while the game is halted.</summary>
    public bool UnscaledTime { get; set; } = true;

    public AnimatorState? Current { get; private set; }

    /// <summary>Passes played of the current state. It keeps growing past 1.</summary>
    public float NormalizedTime => (float)m_passes;

    /// <summary>Every flag and number that has been set. Triggers are not among them.</summary>
    public IReadOnlyDictionary<string, float> Parameters => m_parameters;

    /// <summary>Replaces a state of the same name.</summary>
    public Animator Add(AnimatorState state)
    {
        m_states[state.Name] = state;
        return this;
    }

    /// <summary>Goes to a state in the first update in which the condition holds. Earlier rules win.</summary>
    /// <param name="from">Null for any state but the target itself.</param>
    public Animator When(Func<Animator, bool> condition, string to, string? from = null)
    {
        m_transitions.Add(new Transition(from, to, condition));
        return this;
    }

    /// <summary>Goes to a state when a trigger is set, and consumes the trigger.</summary>
    /// <inheritdoc cref="When"/>
    public Animator OnTrigger(string trigger, string to, string? from = null) =>
        When(_ => m_triggers.Remove(trigger), to, from);

    public bool HasState(string name) => m_states.ContainsKey(name);

    public bool IsIn(string name) => Current?.Name == name;

    /// <summary>Starts the state from its beginning. It is current, and its first pose shows, when this returns.</summary>
    public void Play(string name)
    {
        if (!m_states.TryGetValue(name, out var state))
        {
            EngineLog.Missing($"{Owner.Name} has no animator state {name}.");
            return;
        }
        foreach (var behaviour in Current?.Behaviours ?? [])
            behaviour.OnStateExit(this, Current!);
        (Current, m_passes, m_eventsFiredUpTo) = (state, 0, double.BitDecrement(0));
        m_play++;
        state.Pose?.Invoke(0);
        foreach (var behaviour in state.Behaviours)
            behaviour.OnStateEnter(this, state);
    }

    /// <summary>Moves the current state on at once, with the events and the end that fall into those seconds.</summary>
    public void Advance(float seconds)
    {
        if (Current is { } state)
            Advance(state, seconds);
    }

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1 : 0);

    public void SetInteger(string name, int value) => SetFloat(name, value);

    public void SetFloat(string name, float value) => m_parameters[name] = value;

    public bool GetBool(string name) => GetFloat(name) != 0;

    public int GetInteger(string name) => (int)GetFloat(name);

    public float GetFloat(string name) => m_parameters.GetValueOrDefault(name);

    /// <summary>It stays set until a transition consumes it or it is reset.</summary>
    public void SetTrigger(string name) => m_triggers.Add(name);

    public void ResetTrigger(string name) => m_triggers.Remove(name);

    protected override void OnEnable()
    {
        if (Current is null && DefaultState is not null)
            Play(DefaultState);
    }

    protected override void OnDisable()
    {
        if (Owner.ActiveInHierarchy)
            return;
        (Current, m_passes) = (null, 0);
        m_play++;
        m_parameters.Clear();
        m_triggers.Clear();
    }

    protected override void OnUpdate()
    {
        foreach (var transition in m_transitions)
            if ((transition.From is null ? !IsIn(transition.To) : IsIn(transition.From)) && transition.Condition(this))
            {
                Play(transition.To);
                break;
            }
        Advance(UnscaledTime ? Time.UnscaledDelta : Time.Delta);
    }

    protected internal override void OnCloned() =>
        throw new NotSupportedException(
            "An animator's clips hold their own objects: instantiate the template instead."
        );

    void Advance(AnimatorState state, float seconds)
    {
        var (play, before) = (m_play, m_passes);
        m_passes += seconds * state.Speed / state.Duration;
        // Frames that add up to a pass may fall a hair short of it.
        if (m_passes is > 1 - kTolerance and < 1)
            m_passes = 1;
        // A finished clip lets go of its objects, so that code can change them.
        if (state.Loops || before < 1)
            state.Pose?.Invoke((float)(state.Loops ? m_passes % 1 : Math.Min(m_passes, 1)));
        for (var i = 0; i < state.Behaviours.Count; i++)
            state.Behaviours[i].OnStateUpdate(this, state);

        FireEvents(state, play);
        if (play != m_play || before >= 1 || m_passes < 1)
            return;
        if (state.ReportsEnd)
            foreach (var listener in Listeners())
                listener.OnAnimationEnded(state.Name);
        if (play == m_play && state.Next is not null)
            Play(state.Next);
    }

    void FireEvents(AnimatorState state, int play)
    {
        var (from, to) = (m_eventsFiredUpTo, m_passes);
        if (play != m_play)
            return;
        m_eventsFiredUpTo = to;
        for (var pass = state.Loops ? (int)from : 0; pass <= (state.Loops ? (int)to : 0); pass++)
        for (var i = 0; i < state.Events.Count && play == m_play; i++)
            if ((double)pass + state.Events[i].Time is var time && time > from && time <= to)
                foreach (var listener in Listeners())
                    listener.OnAnimationEvent(state.Events[i].Text);
    }

    IAnimationListener[] Listeners() => [.. Owner.Components.OfType<IAnimationListener>()];
}
