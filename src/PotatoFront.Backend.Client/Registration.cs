namespace PotatoFront.Backend.Client;

/// <summary>
/// A registration answers the same whether or not the e-mail had an account, and opens no session; the client then
/// logs in with the same e-mail and password. That works for a new account, and for the owner of an existing one
/// who typed its password; anyone else is told the address may have one (a shared server has also mailed it what happened).
/// </summary>
public static class Registration
{
    public const string MaybeTaken = "This e-mail may already have an account: log in with its password, or recover it";

    public static async Task<SessionReply> ThenLogInAsync(Task register, Func<Task<SessionReply>> login)
    {
        await register;
        try
        {
            return await login();
        }
        catch (BackendFailure f) when (f.Code == BackendError.InvalidCredentials)
        {
            throw new BackendFailure(f.Code, MaybeTaken);
        }
    }
}
