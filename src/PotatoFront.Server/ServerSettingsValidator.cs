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
        return failures.Count == 0 ? ValidateOptionsResult.Success : ValidateOptionsResult.Fail(failures);
    }
}
