using MailKit.Net.Smtp;
using MailKit.Security;
using MimeKit;
using PotatoFront.Backend.Mail;

namespace PotatoFront.Server;

/// <summary>
/// Sends mail through the configured SMTP server, encrypted: TLS on port 465, STARTTLS elsewhere. Only a relay on
/// this machine (a local mail server) may answer without STARTTLS, as the mail then never crosses a network.
/// </summary>
public sealed class SmtpMailSender(SmtpSettings settings) : IMailSender
{
    public async Task SendAsync(MailMessage message)
    {
        var mime = new MimeMessage();
        mime.From.Add(MailboxAddress.Parse(settings.From));
        mime.To.Add(MailboxAddress.Parse(message.To));
        mime.Subject = message.Subject;
        mime.Body = new BodyBuilder { TextBody = message.Text, HtmlBody = message.Html }.ToMessageBody();
        using var client = new SmtpClient();
        var security = settings.Port == 465 ? SecureSocketOptions.SslOnConnect
            : IsLoopback(settings.Host) ? SecureSocketOptions.StartTlsWhenAvailable
            : SecureSocketOptions.StartTls;
        await client.ConnectAsync(settings.Host, settings.Port, security);
        if (settings.User is not null) await client.AuthenticateAsync(settings.User, settings.Password ?? "");
        await client.SendAsync(mime);
        await client.DisconnectAsync(true);
    }

    private static bool IsLoopback(string host) =>
        host == "localhost" || (System.Net.IPAddress.TryParse(host, out var ip) && System.Net.IPAddress.IsLoopback(ip));
}
