using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Npgsql;

namespace PotatoFront.TestSupport;

/// <summary>
/// A PostgreSQL of the test run's own: made with the system's initdb in a temporary folder, on a free loopback
/// port, and stopped when the tests are done (or the test process ends). PostgreSQL refuses to run as root, so
/// under root it runs as the "postgres" user, or as "nobody" where there is none.
/// </summary>
public sealed class PostgresServer
{
    private readonly string folder = Directory.CreateTempSubdirectory("pf-pg-").FullName;
    private string? bin;
    private int port;
    private bool running;

    public string ConnectionString(string database) =>
        $"Host=127.0.0.1;Port={port};Username=pf;Database={database};Pooling=true;Maximum Pool Size=50";

    public async Task InitializeAsync()
    {
        bin = FindBinaries() ?? throw new InvalidOperationException(
            "PostgreSQL's initdb is neither on the PATH nor under /usr/lib/postgresql: install PostgreSQL (Debian: apt-get install postgresql)");
        port = FreePort();
        var data = Path.Combine(folder, "data");
        GiveToServerUser(folder);
        await Run("initdb", "-D", data, "-U", "pf", "-A", "trust", "-E", "UTF8", "--no-sync", "--no-instructions");
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Stop();
        await StartAsync();
    }

    /// <summary>Starts the server again on the same port and data after <see cref="StopAsync"/>.</summary>
    public async Task StartAsync()
    {
        await Run("pg_ctl", "-D", Path.Combine(folder, "data"), "-l", Path.Combine(folder, "server.log"), "-w", "-t", "60",
            "-o", $"-p {port} -k {folder} -c listen_addresses=127.0.0.1 -c fsync=off -c synchronous_commit=off -c full_page_writes=off -c max_connections=200",
            "start");
        running = true;
    }

    /// <summary>Stops the server as an outage would, dropping every connection; its data stays.</summary>
    public async Task StopAsync()
    {
        // Fast rather than immediate: with commits not waited for, an immediate stop would lose the last ones.
        await Run("pg_ctl", "-D", Path.Combine(folder, "data"), "-m", "fast", "-w", "stop");
        running = false;
        NpgsqlConnection.ClearAllPools();
    }

    /// <summary>A fresh, empty database for one group of tests.</summary>
    public async Task<string> CreateDatabaseAsync(string name)
    {
        await using var c = new NpgsqlConnection(ConnectionString("postgres"));
        await c.OpenAsync();
        await using var cmd = c.CreateCommand();
        // Names come from the tests themselves, letters and underscores only.
        cmd.CommandText = $"CREATE DATABASE {name}";
        await cmd.ExecuteNonQueryAsync();
        return ConnectionString(name);
    }

    public Task DisposeAsync()
    {
        Stop();
        NpgsqlConnection.ClearAllPools();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
            // A file still held open goes with the temp folder's own cleanup.
        }
        return Task.CompletedTask;
    }

    private void Stop()
    {
        if (!running) return;
        running = false;
        Run("pg_ctl", "-D", Path.Combine(folder, "data"), "-m", "immediate", "-w", "stop").GetAwaiter().GetResult();
    }

    private static string? FindBinaries()
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (dir.Length > 0 && File.Exists(Path.Combine(dir, "initdb"))) return dir;
        }
        if (!Directory.Exists("/usr/lib/postgresql")) return null;
        var versions = Directory.GetDirectories("/usr/lib/postgresql");
        Array.Sort(versions, StringComparer.Ordinal);
        for (var i = versions.Length - 1; i >= 0; i--)
        {
            var dir = Path.Combine(versions[i], "bin");
            if (File.Exists(Path.Combine(dir, "initdb"))) return dir;
        }
        return null;
    }

    private static readonly bool IsRoot = File.Exists("/proc/self/status") && UidOf("/proc/self") == 0;

    private static int UidOf(string path)
    {
        foreach (var line in File.ReadLines(Path.Combine(path, "status")))
        {
            if (line.StartsWith("Uid:", StringComparison.Ordinal))
                return int.Parse(line.Split('\t', StringSplitOptions.RemoveEmptyEntries)[1]);
        }
        return -1;
    }

    private static bool HasPostgresUser => File.ReadLines("/etc/passwd").Any(l => l.StartsWith("postgres:", StringComparison.Ordinal));

    private static void GiveToServerUser(string path)
    {
        if (!IsRoot) return;
        var owner = HasPostgresUser ? "postgres" : "nobody";
        var chown = Process.Start(new ProcessStartInfo("chown", ["-R", owner, path]) { UseShellExecute = false })!;
        chown.WaitForExit();
        if (chown.ExitCode != 0) throw new InvalidOperationException($"chown {owner} {path} failed");
    }

    private async Task Run(string tool, params string[] args)
    {
        var exe = Path.Combine(bin!, tool);
        ProcessStartInfo start;
        if (!IsRoot)
        {
            start = new ProcessStartInfo(exe, args);
        }
        else if (HasPostgresUser)
        {
            start = new ProcessStartInfo("runuser", ["-u", "postgres", "--", exe, .. args]);
        }
        else
        {
            start = new ProcessStartInfo("setpriv", ["--reuid=65534", "--regid=65534", "--clear-groups", exe, .. args]);
        }
        start.UseShellExecute = false;
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.WorkingDirectory = folder;
        using var p = Process.Start(start)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        await p.WaitForExitAsync();
        if (p.ExitCode != 0)
        {
            throw new InvalidOperationException($"{tool} failed ({p.ExitCode}): {await errors}{await output}");
        }
    }

    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var free = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return free;
    }
}
