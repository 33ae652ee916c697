using PotatoFront.Backend.Mail;
namespace PotatoFront.Backend;

/// <summary>The small page a recovery link opens: a form for the new password, and what became of it.</summary>
public static class RecoveryPage
{
    public const string PathPrefix = "/v1/recovery/";

    /// <summary>Headers every answer of the page carries: the link is a secret, so it must not leak onwards.</summary>
    public static readonly (string Name, string Value)[] Headers =
    [
        ("Cache-Control", "no-store"),
        ("Referrer-Policy", "no-referrer"),
        ("X-Content-Type-Options", "nosniff"),
        ("Content-Security-Policy", "default-src 'none'; style-src 'unsafe-inline'; form-action 'self'; frame-ancestors 'none'"),
    ];

    /// <summary>The token from a request path, or null when the path is not a recovery link.</summary>
    public static string? TokenOf(string? path)
    {
        if (path is null || !path.StartsWith(PathPrefix, StringComparison.Ordinal)) return null;
        var token = Uri.UnescapeDataString(path[PathPrefix.Length..]);
        return token.Length is > 0 and <= 100 && !token.Contains('/') ? token : null;
    }

    /// <summary>Writes recovery paths with the token left out, for logs.</summary>
    public static string Redact(string path) => path.StartsWith(PathPrefix, StringComparison.Ordinal) ? PathPrefix + "***" : path;

    public static string Form(string? problem = null) => Page("Choose a new password",
        (problem is null ? "" : $"<p class=\"bad\">{Html.Encode(problem)}</p>")
        + "<form method=\"post\">"
        + $"<label>New password<input type=\"password\" name=\"password\" minlength=\"{InputRules.PasswordMin}\" maxlength=\"{InputRules.PasswordMax}\" required autofocus></label>"
        + $"<label>Repeat it<input type=\"password\" name=\"repeat\" minlength=\"{InputRules.PasswordMin}\" maxlength=\"{InputRules.PasswordMax}\" required></label>"
        + "<button type=\"submit\">Set password</button></form>");

    public static string Done() => Page("Password changed",
        "<p>Your new password is set. Go back to Potato Front and log in with it.</p>");

    public static string Spent() => Page("Link no longer valid", $"<p class=\"bad\">{Html.Encode(ErrorText.RecoveryLinkInvalid)}.</p>"
        + "<p>Ask for a new one with \"Forgot password\" in the game.</p>");

    /// <summary>Handles a submitted form: answers the HTTP status and the page to show.</summary>
    public static async Task<(int Status, string Page)> SubmitAsync(BackendService backend, string? token, string? password,
        string? repeat, string address)
    {
        if (password != repeat) return (400, Form("The two passwords differ"));
        try
        {
            await backend.ResetPasswordAsync(token, password, address);
            return (200, Done());
        }
        catch (BackendException e) when (e.Code == BackendErrorCode.RecoveryLinkInvalid)
        {
            return (410, Spent());
        }
        catch (BackendException e)
        {
            return (e.Code == BackendErrorCode.RateLimited ? 429 : 400, Form(e.Message));
        }
    }

    public static async Task<(int Status, string Page)> ShowAsync(BackendService backend, string? token) =>
        await backend.IsRecoveryLinkGoodAsync(token) ? (200, Form()) : (410, Spent());

    private static string Page(string title, string body) =>
        "<!doctype html><html lang=\"en\"><head><meta charset=\"utf-8\"><meta name=\"viewport\" content=\"width=device-width\">"
        + $"<title>Potato Front: {Html.Encode(title)}</title><style>"
        + "body{font-family:sans-serif;background:#1c2636;color:#fff;display:flex;justify-content:center;padding-top:8vh}"
        + "main{background:#263248;border-radius:16px;padding:32px 40px;width:360px;box-shadow:0 8px 24px #0006}"
        + "h1{color:#ffd659;font-size:24px}label{display:block;margin:14px 0}"
        + "input{display:block;width:100%;box-sizing:border-box;margin-top:6px;padding:10px;border-radius:8px;border:0;font-size:16px}"
        + "button{margin-top:10px;width:100%;padding:12px;border:0;border-radius:8px;background:#3378db;color:#fff;font-size:17px;font-weight:bold}"
        + ".bad{color:#ff8a7a}</style></head>"
        + $"<body><main><h1>{Html.Encode(title)}</h1>{body}</main></body></html>";
}
