namespace PotatoFront.Platform;

/// <summary>What the animator is doing now.</summary>
public readonly record struct AnimatorStateInfo(string name, float length, float normalizedTime)
{
    public bool IsName(string state) => name == state;
}

/// <summary>
/// Bool, trigger, float and int parameters, and states with lengths joined by transitions that fire on a parameter.
/// Behaviours that move things read the parameters or the current state; the animator keeps the clock.
/// </summary>
public sealed class Animator : Behaviour
{
    private sealed class State
    {
        public string name = "";
        public float length;
        public bool loop;
    }

    private sealed class Transition
    {
        public string? from;
        public string to = "";
        public string parameter = "";
        public bool whenTrue = true;
        public bool afterExit;
    }

    private readonly Dictionary<string, float> floats = new();
    private readonly Dictionary<string, bool> bools = new();
    private readonly Dictionary<string, int> ints = new();
    private readonly HashSet<string> triggers = new();
    // A clone plays the same states and moves by the same transitions (both unchanged once made), from the same state.
    [SerializeField] private List<State> states = new();
    [SerializeField] private List<Transition> transitions = new();
    [SerializeField] private State? current;
    private float stateTime;

    public float speed = 1f;

    /// <summary>Count the state's time on real time instead of game time.</summary>
    public bool unscaledTime;

    public void AddState(string name, float length, bool loop = false)
    {
        var s = new State { name = name, length = length, loop = loop };
        states.Add(s);
        current ??= s;
    }

    /// <summary>Moves to <paramref name="to"/> when the parameter (bool or trigger) is set (or cleared), from a state or from any (null).</summary>
    public void AddTransition(string? from, string to, string parameter, bool whenTrue = true) =>
        transitions.Add(new Transition { from = from, to = to, parameter = parameter, whenTrue = whenTrue });

    /// <summary>Moves to <paramref name="to"/> when the state <paramref name="from"/> has played once.</summary>
    public void AddExitTransition(string from, string to) =>
        transitions.Add(new Transition { from = from, to = to, afterExit = true });

    public void SetBool(string name, bool value) => bools[name] = value;
    public bool GetBool(string name) => bools.TryGetValue(name, out var v) && v;
    public void SetFloat(string name, float value) => floats[name] = value;
    public float GetFloat(string name) => floats.TryGetValue(name, out var v) ? v : 0f;
    public void SetInteger(string name, int value) => ints[name] = value;
    public int GetInteger(string name) => ints.TryGetValue(name, out var v) ? v : 0;
    public void SetTrigger(string name) => triggers.Add(name);
    public void ResetTrigger(string name) => triggers.Remove(name);
    public bool IsTriggerSet(string name) => triggers.Contains(name);

    public void Play(string state)
    {
        State? s = null;
        foreach (var x in states)
        {
            if (x.name != state) continue;
            s = x;
            break;
        }
        if (s is null)
        {
            Debug.LogWarning($"Animator on '{name}' has no state '{state}'");
            return;
        }
        current = s;
        stateTime = 0f;
    }

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer = 0)
    {
        if (current is null) return new AnimatorStateInfo("", 0f, 0f);
        var n = current.length <= 0 ? 1f : stateTime / current.length;
        return new AnimatorStateInfo(current.name, current.length, n);
    }

    public override void Update()
    {
        stateTime += (unscaledTime ? Time.unscaledDeltaTime : Time.deltaTime) * speed;
        if (current is not null && current.loop && current.length > 0 && stateTime > current.length) stateTime %= current.length;
        foreach (var t in transitions)
        {
            if (t.from is not null && t.from != current?.name) continue;
            if (t.from is null && t.to == current?.name) continue;
            if (!Fires(t)) continue;
            if (!t.afterExit && triggers.Contains(t.parameter)) triggers.Remove(t.parameter);
            Play(t.to);
            break;
        }
    }

    private bool Fires(Transition t)
    {
        if (t.afterExit) return current is not null && stateTime >= current.length;
        if (triggers.Contains(t.parameter)) return t.whenTrue;
        return bools.TryGetValue(t.parameter, out var b) ? b == t.whenTrue : !t.whenTrue && !triggers.Contains(t.parameter);
    }
}
