using Microsoft.Extensions.Options;

namespace PotatoFront.Server;

/// <summary>Checks the settings before the server starts; each failure is a sentence naming the option.</summary>
public sealed class ServerSettingsValidator : IValidateOptions<ServerSettings>
{
    public ValidateOptionsResult Validate(string? name, ServerSettings settings)
    {
        var failures = new List<string>();
        foreach (var u in settings.Urls.Split(';'))
            if (!Uri.TryCreate(u, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https"))
                failures.Add($"--urls: '{u}' is not an http or https address");
        if (settings.PublicUrl is { } publicUrl && !Uri.TryCreate(publicUrl, UriKind.Absolute, out _))
            failures.Add($"--public-url: '{publicUrl}' is not an absolute address");
        var port = settings.SmtpPort ?? ServerSettings.DefaultSmtpPort;
        if (settings.SmtpHost is not null && (!int.TryParse(port, out var p) || p is < 1 or > 65535))
            failures.Add($"{ServerConfiguration.EnvironmentPrefix}SMTP_PORT: '{port}' is not a port number");
        CheckCount(failures, "--db-pool", settings.DbPool, 1, 1000);
        CheckCount(failures, "--hash-threads", settings.HashThreads, 1, 1024);
        CheckCount(failures, "--hash-queue", settings.HashQueue, 0, 100_000);
        CheckCount(failures, "--replay-max-kb", settings.ReplayMaxKb, 1, 160);
        CheckCount(failures, "--replay-max-minutes", settings.ReplayMaxMinutes, 1, 24 * 60);
        CheckCount(failures, "--replays-per-hour", settings.ReplaysPerHour, 1, 100_000);
        CheckCount(failures, "--judge-threads", settings.JudgeThreads, 1, 1024);
        if (settings.ContentDir is { } content && !Directory.Exists(content))
            failures.Add($"--content-dir: '{content}' is not a folder");
        if (settings.RateLimitKey is { Length: < 16 })
            failures.Add($"{ServerConfiguration.EnvironmentPrefix}RATE_LIMIT_KEY: use at least 16 characters");
        return failures.Count == 0 ? ValidateOptionsResult.Success : ValidateOptionsResult.Fail(failures);
    }

    private static void CheckCount(List<string> failures, string option, string? text, int min, int max)
    {
        if (text is not null && !(int.TryParse(text, out var n) && n >= min && n <= max))
            failures.Add($"{option}: '{text}' is not a whole number from {min} to {max}");
    }
}
