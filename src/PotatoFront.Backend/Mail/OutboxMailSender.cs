using System.Globalization;
using Microsoft.Extensions.Logging;

namespace PotatoFront.Backend.Mail;

/// <summary>
/// Writes each message as a file in a folder, for a machine with no mail server: the embedded backend and a
/// server run without SMTP. Only the path is logged; the link inside is a secret.
/// </summary>
public sealed class OutboxMailSender(string folder, ILogger<OutboxMailSender> log) : IMailSender
{
    public string Folder { get; } = folder;

    public async Task SendAsync(MailMessage message)
    {
        Directory.CreateDirectory(Folder);
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var path = Path.Combine(Folder, $"{stamp}-{Guid.NewGuid().ToString("N")[..8]}.html");
        var page = $"<!doctype html>\n<!-- To: {Html.Encode(message.To)} | Subject: {Html.Encode(message.Subject)} -->\n{message.Html}\n";
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        await using (var file = new StreamWriter(path, System.Text.Encoding.UTF8, options))
        {
            await file.WriteAsync(page);
        }
        log.LogInformation("E-mail \"{Subject}\" written to the outbox: {Path}", message.Subject, path);
    }
}
