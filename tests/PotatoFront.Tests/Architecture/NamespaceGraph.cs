using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace PotatoFront.Tests.Architecture;

/// <summary>
/// Which of the game's namespaces each namespace of one compiled assembly names, read from its metadata and
/// method bodies, so a reference hidden in a body (a call, a cast, a local) counts as much as one in a signature.
/// Compiler-made types (closures, iterators) count for the type they were written in.
/// </summary>
internal sealed class NamespaceGraph
{
    private const string Ours = "PotatoFront";

    // from namespace -> to namespace -> the types in "from" that name "to"
    private readonly SortedDictionary<string, SortedDictionary<string, SortedSet<string>>> edges = new(StringComparer.Ordinal);

    private NamespaceGraph()
    {
    }

    public static NamespaceGraph Of(Assembly assembly)
    {
        var graph = new NamespaceGraph();
        using var stream = File.OpenRead(assembly.Location);
        using var pe = new PEReader(stream);
        var reader = pe.GetMetadataReader();
        foreach (var handle in reader.TypeDefinitions)
        {
            var (ns, name) = TypeReferences.OutermostName(reader, handle);
            if (!IsOurs(ns)) continue;
            foreach (var target in TypeReferences.NamespacesNamedBy(pe, reader, handle))
                if (target != ns && IsOurs(target)) graph.Add(ns, target, name);
        }
        return graph;
    }

    /// <summary>The types of <paramref name="from"/> (or a namespace inside it) that name <paramref name="to"/> or one inside it.</summary>
    public IReadOnlyList<string> Naming(string from, string to)
    {
        var found = new List<string>();
        foreach (var (source, targets) in edges)
        {
            if (!Within(source, from)) continue;
            foreach (var (target, types) in targets)
                if (Within(target, to)) found.AddRange(types.Select(t => $"{source}.{t} -> {target}"));
        }
        return found;
    }

    /// <summary>Every set of two or more namespaces that reach each other, each listed with the references inside it.</summary>
    public IReadOnlyList<string> Cycles()
    {
        var cycles = new List<string>();
        var placed = new HashSet<string>(StringComparer.Ordinal);
        foreach (var ns in edges.Keys)
        {
            if (placed.Contains(ns)) continue;
            var knot = Reach(ns).Where(other => other != ns && Reach(other).Contains(ns)).Append(ns).Order(StringComparer.Ordinal).ToList();
            if (knot.Count < 2) continue;
            placed.UnionWith(knot);
            var inside = knot.SelectMany(a => edges[a].Where(e => knot.Contains(e.Key)).Select(e => $"  {a} -> {e.Key}: {string.Join(", ", e.Value)}"));
            cycles.Add($"{string.Join(", ", knot)}\n{string.Join("\n", inside)}");
        }
        return cycles;
    }

    private HashSet<string> Reach(string start)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var todo = new Stack<string>();
        todo.Push(start);
        while (todo.Count > 0)
        {
            if (!edges.TryGetValue(todo.Pop(), out var next)) continue;
            foreach (var target in next.Keys)
                if (seen.Add(target)) todo.Push(target);
        }
        return seen;
    }

    private void Add(string from, string to, string type)
    {
        if (!edges.TryGetValue(from, out var targets)) edges[from] = targets = new(StringComparer.Ordinal);
        if (!targets.TryGetValue(to, out var types)) targets[to] = types = new(StringComparer.Ordinal);
        types.Add(type);
    }

    private static bool IsOurs(string ns) => Within(ns, Ours);

    private static bool Within(string ns, string outer) => ns == outer || ns.StartsWith(outer + ".", StringComparison.Ordinal);
}
