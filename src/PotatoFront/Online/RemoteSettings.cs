namespace PotatoFront.Online;

/// <summary>One engine's remote settings: the last values fetched and who waits for the next fetch.</summary>
public sealed class RemoteSettings
{
    public IReadOnlyDictionary<string, string> Values { get; private set; } = new Dictionary<string, string>();

    public event Action? FetchCompleted;

    internal void Complete(IReadOnlyDictionary<string, string> values)
    {
        Values = values;
        FetchCompleted?.Invoke();
    }
}
