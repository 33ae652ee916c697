using System.Collections;
using PotatoFront.Platform;

namespace PotatoFront.Tests.Platform;

/// <summary>Writes every lifecycle call it receives into a shared journal.</summary>
public sealed class Probe : Behaviour
{
    public List<string> journal = new();
    public GameObject? other;
    public Probe? partner;
    public List<GameObject> items = new();

    public override void Awake() => journal.Add($"{name}:Awake");
    public override void OnEnable() => journal.Add($"{name}:OnEnable");
    public override void Start() => journal.Add($"{name}:Start@{Time.frameCount}");
    public override void Update() => journal.Add($"{name}:Update@{Time.frameCount}");
    public override void LateUpdate() => journal.Add($"{name}:LateUpdate@{Time.frameCount}");
    public override void OnDisable() => journal.Add($"{name}:OnDisable");
    public override void OnDestroy() => journal.Add($"{name}:OnDestroy");
    public override void OnTriggerEnter2D(Collider2D c) => journal.Add($"{name}:Enter:{c.name}");
    public override void OnTriggerStay2D(Collider2D c) => journal.Add($"{name}:Stay:{c.name}");

    public void Ping() => journal.Add($"{name}:Ping@{Time.time:0.00}");

    public IEnumerator Waits(object wait, string label)
    {
        yield return wait;
        journal.Add($"{label}@{Time.frameCount}");
    }
}
