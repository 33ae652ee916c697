namespace PotatoFront.Backend.Mail;

public sealed record MailMessage(string To, string Subject, string Text, string Html);

/// <summary>Sends the backend's e-mails: over SMTP when a server is configured, otherwise into an outbox folder.</summary>
public interface IMailSender
{
    Task SendAsync(MailMessage message);
}
