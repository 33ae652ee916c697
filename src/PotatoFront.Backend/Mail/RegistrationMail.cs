namespace PotatoFront.Backend.Mail;

/// <summary>
/// The e-mails a registration sends. The answer to a registration is the same whether or not the address already
/// had an account; only the owner of the address, reading this, learns which it was.
/// </summary>
public static class RegistrationMail
{
    public const string WelcomeSubject = "Potato Front: your account is ready";
    public const string TakenSubject = "Potato Front: someone tried to register with your address";

    public static MailMessage Welcome(string to) => Message(to, WelcomeSubject, "Your Potato Front account is ready",
        "An account was created for this address in Potato Front. Log in with it in the game's Cloud Account page.",
        "If you did not create it, someone else typed your address: ask for a password reset in the game and the account is yours.");

    public static MailMessage Taken(string to) => Message(to, TakenSubject, "Someone tried to register with your address",
        "Someone tried to register a new Potato Front account with this address, which already has one. Nothing was changed.",
        "If it was you, log in with your password, or recover it with \"Forgot password\" in the game. If not, ignore this e-mail.");

    private static MailMessage Message(string to, string subject, string title, string what, string then)
    {
        var text = $"{what}\n\n{then}\n";
        var html = $"<html><body style=\"font-family:sans-serif\"><h2>{Html.Encode(title)}</h2>"
            + $"<p>{Html.Encode(what)}</p><p>{Html.Encode(then)}</p></body></html>";
        return new MailMessage(to, subject, text, html);
    }
}
