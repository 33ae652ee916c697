using PotatoFront.Server;

ServerSettings settings;
try
{
    settings = ServerSettings.Parse(args, Environment.GetEnvironmentVariable);
}
catch (ArgumentException e)
{
    Console.Error.WriteLine($"PotatoFront.Server: {e.Message}");
    Console.Error.WriteLine();
    Console.Error.WriteLine(ServerSettings.Usage);
    return 2;
}
if (settings.ShowHelp)
{
    Console.WriteLine(ServerSettings.Usage);
    return 0;
}

try
{
    var app = await ServerApp.BuildAsync(settings);
    await app.RunAsync();
    return 0;
}
catch (Exception e) when (e is Npgsql.NpgsqlException or Microsoft.Data.Sqlite.SqliteException or InvalidOperationException or IOException)
{
    Console.Error.WriteLine($"PotatoFront.Server: cannot start: {e.Message}");
    return 1;
}
