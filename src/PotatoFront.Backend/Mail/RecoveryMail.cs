namespace PotatoFront.Backend.Mail;

/// <summary>The account recovery e-mail.</summary>
public static class RecoveryMail
{
    public const string Subject = "Potato Front: reset your password";

    public static MailMessage For(string to, string link)
    {
        var text = $"Someone (we hope you) asked to reset the password of your Potato Front account.\n\n"
            + $"Open this link within an hour to choose a new password:\n{link}\n\n"
            + "The link works once. If you did not ask for this, ignore this e-mail: your password stays as it is.\n";
        var html = "<html><body style=\"font-family:sans-serif\"><h2>Reset your Potato Front password</h2>"
            + "<p>Someone (we hope you) asked to reset the password of your Potato Front account.</p>"
            + $"<p><a href=\"{Html.Encode(link)}\">Choose a new password</a> within an hour.</p>"
            + $"<p>Or copy this address into your browser:<br>{Html.Encode(link)}</p>"
            + "<p>The link works once. If you did not ask for this, ignore this e-mail: your password stays as it is.</p>"
            + "</body></html>";
        return new MailMessage(to, Subject, text, html);
    }
}
