using PotatoFront.Platform.Services;

namespace PotatoFront.Tests;

/// <summary>A server that answers each fetch only when the test says so, and as the test says.</summary>
public sealed class ScriptedRemoteSource : IRemoteConfigSource
{
    TaskCompletionSource<IReadOnlyDictionary<string, string>>? pending;

    public int Fetches { get; private set; }

    public Task<IReadOnlyDictionary<string, string>> FetchAsync()
    {
        Fetches++;
        pending = new TaskCompletionSource<IReadOnlyDictionary<string, string>>();
        return pending.Task;
    }

    public void Answer(params (string key, string value)[] values)
    {
        var answer = new Dictionary<string, string>();
        foreach (var (key, value) in values) answer[key] = value;
        Take().SetResult(answer);
    }

    public void Fail(string reason) => Take().SetException(new HttpRequestException(reason));

    TaskCompletionSource<IReadOnlyDictionary<string, string>> Take() =>
        pending ?? throw new InvalidOperationException("no fetch is waiting for an answer");
}
