using System.Collections;
namespace PotatoFront.Platform;

/// <summary>
/// A component with lifecycle hooks. A behaviour overrides only the hooks it uses; the engine calls
/// Update, LateUpdate and the trigger hooks only on types that override them.
/// </summary>
public abstract class Behaviour : Component
{
    private bool isEnabled = true;
    internal bool awoken;
    internal bool startRan;
    internal bool startQueued;

    /// <summary>OnEnable has run and OnDisable has not since.</summary>
    internal bool live;

    internal readonly HookSet hooks;

    protected Behaviour() => hooks = HookSet.For(GetType());

    public bool enabled
    {
        get => isEnabled;
        set
        {
            if (isEnabled == value) return;
            isEnabled = value;
            if (_go is null) return;
            if (_go.transform is RectTransform) _go.engine.TouchUi();
            if (_go.IsLive) _go.engine.lifecycle.RefreshEnabled(this);
        }
    }

    /// <summary>A reused behaviour starts its life again: enabled, not awoken, not started.</summary>
    internal void Restart()
    {
        Renew();
        isEnabled = true;
        awoken = false;
        startRan = false;
        startQueued = false;
        live = false;
    }

    public bool isActiveAndEnabled => isEnabled && _go is not null && _go.activeInHierarchy && !destroyed;

    public virtual void Awake() { }
    public virtual void OnEnable() { }
    public virtual void Start() { }
    public virtual void Update() { }
    public virtual void LateUpdate() { }
    public virtual void OnTriggerEnter2D(Collider2D other) { }
    public virtual void OnTriggerStay2D(Collider2D other) { }
    public virtual void OnDisable() { }
    public virtual void OnDestroy() { }

    /// <summary>Calls the named parameterless method after <paramref name="delay"/> seconds of game time.</summary>
    public void Invoke(string methodName, float delay) => Scheduler.Schedule(this, methodName, delay, -1f);

    /// <summary>Calls the named method after <paramref name="delay"/>, then every <paramref name="period"/> seconds of game time.</summary>
    public void InvokeRepeating(string methodName, float delay, float period) =>
        Scheduler.Schedule(this, methodName, delay, period);

    public void CancelInvoke() => Scheduler.Cancel(this, null);

    public void CancelInvoke(string methodName) => Scheduler.Cancel(this, methodName);

    public bool IsInvoking(string methodName) => Scheduler.IsInvoking(this, methodName);

    public bool IsInvoking() => Scheduler.IsInvoking(this, null);

    public Coroutine StartCoroutine(IEnumerator routine) => Engine.Current.routines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine) => routine?.Stop();

    public void StopAllCoroutines() => Engine.Current.routines.StopAll(this);

    private static InvokeScheduler Scheduler => Engine.Current.invokes;
}
