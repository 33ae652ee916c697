using System.Numerics;
using BenchmarkDotNet.Attributes;
using PotatoFront.Platform;

namespace PotatoFront.Bench;

/// <summary>
/// One engine frame under load: 2,000 active objects with a behaviour, 500 of them with trigger colliders drifting
/// through each other, and 100 searches by type per frame.
/// </summary>
[MemoryDiagnoser]
public class EngineFrameBench
{
    public sealed class Drifter : Behaviour
    {
        public Vector3 velocity;

        public override void Update()
        {
            var p = transform.position + velocity * Time.deltaTime;
            if (p.X < -9 || p.X > 9) velocity.X = -velocity.X;
            if (p.Y < -5 || p.Y > 5) velocity.Y = -velocity.Y;
            transform.position = p;
        }
    }

    public sealed class Touch : Behaviour
    {
        public int contacts;
        public override void OnTriggerEnter2D(Collider2D other) => contacts++;
        public override void OnTriggerStay2D(Collider2D other) => contacts++;
    }

    public sealed class Searcher : Behaviour
    {
        private readonly List<Touch> buffer = new(512);
        public int found;

        public override void Update()
        {
            for (var i = 0; i < 100; i++) found += FindObjectsOfType(buffer).Count;
        }
    }

    private Engine engine = null!;
    private ManualClock clock = null!;
    private string folder = "";

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "pf-bench-" + Guid.NewGuid().ToString("N"));
        clock = new ManualClock();
        engine = new Engine(new EngineOptions { DataFolder = folder, Clock = clock, LogToConsole = false });
        PotatoFront.Platform.Random.InitState(7);
        engine.LoadScene("Bench", _ =>
        {
            for (var i = 0; i < 2000; i++)
            {
                var go = new GameObject("o" + i);
                go.transform.position = new Vector3(PotatoFront.Platform.Random.Range(-9f, 9f), PotatoFront.Platform.Random.Range(-5f, 5f), 0);
                go.AddComponent<Drifter>().velocity = new Vector3(PotatoFront.Platform.Random.Range(-2f, 2f), PotatoFront.Platform.Random.Range(-2f, 2f), 0);
                if (i % 4 != 0) continue;
                go.AddComponent<CircleCollider2D>().radius = 0.15f;
                go.AddComponent<Touch>();
            }
            new GameObject("searcher").AddComponent<Searcher>();
        });
        MatchFrameBench.Warm(Frame);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        engine.Dispose();
        Directory.Delete(folder, true);
    }

    [Benchmark]
    public void Frame()
    {
        clock.Advance(1.0 / 60.0);
        engine.Step();
    }
}
