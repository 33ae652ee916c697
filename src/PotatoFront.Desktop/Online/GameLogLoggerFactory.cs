using Microsoft.Extensions.Logging;
using PotatoFront.Platform;

namespace PotatoFront.Desktop.Online;

/// <summary>
/// Hands the embedded backend's log lines to the game's log. They come from the backend's own threads and the log
/// belongs to the main thread, so each line is posted through the engine's dispatcher.
/// </summary>
internal sealed class GameLogLoggerFactory(MainThreadDispatcher dispatcher) : ILoggerFactory
{
    public ILogger CreateLogger(string categoryName) => new Logger(dispatcher);

    /// <summary>The game's log is the one place the lines go; there is nothing to add.</summary>
    public void AddProvider(ILoggerProvider provider) => throw new NotSupportedException("the game's log is the only provider");

    public void Dispose()
    {
    }

    private sealed class Logger(MainThreadDispatcher dispatcher) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Information;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (!IsEnabled(logLevel)) return;
            var line = formatter(state, exception);
            dispatcher.Post(logLevel switch
            {
                LogLevel.Warning => () => Debug.LogWarning(line),
                >= LogLevel.Error => () => Debug.LogError(line),
                _ => () => Debug.Log(line),
            });
        }
    }
}
