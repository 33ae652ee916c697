using Microsoft.Extensions.Options;

namespace PotatoFront.Server;

/// <summary>The command: a wrong option or value is named with the usage and exits 2; a failed start exits 1.</summary>
public static class ServerMain
{
    public const int BadUsage = 2;
    public const int CannotStart = 1;

    public static async Task<int> RunAsync(string[] args, TextWriter output, TextWriter errors)
    {
        bool help;
        try
        {
            help = ServerConfiguration.CheckArguments(args);
        }
        catch (ArgumentException e)
        {
            return await Usage(errors, [e.Message]);
        }
        if (help)
        {
            await output.WriteLineAsync(ServerSettings.Usage);
            return 0;
        }
        try
        {
            var app = await ServerApp.BuildAsync(ServerConfiguration.From(args));
            await app.RunAsync();
            return 0;
        }
        catch (OptionsValidationException e)
        {
            return await Usage(errors, e.Failures);
        }
        catch (Exception e) when (e is Npgsql.NpgsqlException or Microsoft.Data.Sqlite.SqliteException or InvalidOperationException or IOException)
        {
            await errors.WriteLineAsync($"PotatoFront.Server: cannot start: {e.Message}");
            return CannotStart;
        }
    }

    private static async Task<int> Usage(TextWriter errors, IEnumerable<string> problems)
    {
        foreach (var p in problems) await errors.WriteLineAsync($"PotatoFront.Server: {p}");
        await errors.WriteLineAsync();
        await errors.WriteLineAsync(ServerSettings.Usage);
        return BadUsage;
    }
}
