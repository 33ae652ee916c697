namespace PotatoFront.Backend.Mail;

public static class Html
{
    public static string Encode(string? text) => System.Net.WebUtility.HtmlEncode(text ?? "");
}
