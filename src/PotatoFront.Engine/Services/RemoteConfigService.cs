using System.Globalization;

namespace PotatoFront.Platform.Services;

/// <summary>
/// Fetches from a source off the main thread and hands the result over through the dispatcher, so a slow or dead
/// server never holds up a frame. A fetch that fails keeps what the last good one brought.
/// </summary>
public sealed class RemoteConfigService(IRemoteConfigSource source, MainThreadDispatcher dispatcher) : IRemoteConfigService
{
    private IReadOnlyDictionary<string, string> values = new Dictionary<string, string>();
    private bool fetching;

    public event Action? FetchCompleted;

    public void FetchConfigs()
    {
        if (fetching) return;
        fetching = true;
        Task<IReadOnlyDictionary<string, string>> task;
        try
        {
            task = source.FetchAsync();
        }
        catch (Exception e)
        {
            task = Task.FromException<IReadOnlyDictionary<string, string>>(e);
        }
        task.ContinueWith(t => dispatcher.Post(() => End(t)), CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    public string GetString(string key, string defaultValue) => values.TryGetValue(key, out var text) ? text : defaultValue;

    public int GetInt(string key, int defaultValue) =>
        values.TryGetValue(key, out var text) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : defaultValue;

    private void End(Task<IReadOnlyDictionary<string, string>> task)
    {
        fetching = false;
        if (task.IsCompletedSuccessfully)
        {
            values = task.Result;
        }
        else
        {
            var reason = task.IsCanceled ? "no answer in time" : task.Exception!.GetBaseException().Message;
            Debug.LogWarning($"Remote settings could not be fetched ({reason}); the game keeps its own values");
        }
        FetchCompleted?.Invoke();
    }
}
