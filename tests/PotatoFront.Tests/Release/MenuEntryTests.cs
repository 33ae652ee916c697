using System.Diagnostics;
using System.Text;
using PotatoFront.Icon;
using Xunit;

namespace PotatoFront.Tests.Release;

/// <summary>
/// The Linux archive's one-command menu entry, installed from a folder whose name a desktop entry must
/// escape, read back the way a desktop reads it.
/// </summary>
public sealed class MenuEntryTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("pf-menu-").FullName;
    private readonly string game;
    private readonly string data;

    public MenuEntryTests()
    {
        game = Path.Combine(root, "my games $HOME \"quoted\" `x` 100% back\\slash", "PotatoFront");
        data = Path.Combine(root, "data");
        Directory.CreateDirectory(game);
        var packaging = Path.Combine(VersionTests.Repository, "packaging", "linux");
        File.Copy(Path.Combine(packaging, "install-menu-entry.sh"), Path.Combine(game, "install-menu-entry.sh"));
        File.Copy(Path.Combine(packaging, "potato-front.desktop"), Path.Combine(game, "potato-front.desktop"));
        File.WriteAllText(Path.Combine(game, "potato-front"), "#!/bin/sh\n");
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(Path.Combine(game, "potato-front"), UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        IconExport.Write(Path.Combine(game, "icons"));
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    [SkippableFact]
    public void The_entry_starts_the_game_in_its_folder_whatever_the_folder_is_called()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the menu entry is installed on Linux only");

        Assert.Equal(0, Install());
        var entry = File.ReadAllLines(Path.Combine(data, "applications", "potato-front.desktop"));
        Assert.Equal("[Desktop Entry]", entry[0]);
        Assert.Equal([Path.Combine(game, "potato-front")], ExecArguments(Value(entry, "Exec")));
        Assert.Equal(game, Unescape(Value(entry, "Path")));
        Assert.Equal("potato-front", Value(entry, "Icon"));
        Assert.True(File.Exists(Path.Combine(data, "icons", "hicolor", "256x256", "apps", "potato-front.png")));
    }

    [SkippableFact]
    public void Remove_takes_the_entry_and_its_icons_out_again()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the menu entry is installed on Linux only");

        Assert.Equal(0, Install());
        Assert.Equal(0, Install("--remove"));
        Assert.False(File.Exists(Path.Combine(data, "applications", "potato-front.desktop")));
        Assert.Empty(Directory.GetFiles(Path.Combine(data, "icons"), "potato-front.png", SearchOption.AllDirectories));
    }

    private int Install(params string[] args)
    {
        var start = new ProcessStartInfo("sh", [Path.Combine(game, "install-menu-entry.sh"), .. args])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["XDG_DATA_HOME"] = data;
        using var script = Process.Start(start)!;
        script.StandardOutput.ReadToEnd();
        var errors = script.StandardError.ReadToEnd();
        script.WaitForExit();
        Assert.True(script.ExitCode == 0, errors);
        return script.ExitCode;
    }

    private static string Value(string[] entry, string key) =>
        Array.Find(entry, line => line.StartsWith(key + "=", StringComparison.Ordinal))?[(key.Length + 1)..]
        ?? throw new InvalidOperationException($"the entry has no {key}");

    // A desktop entry's string escapes: \s \n \t \r \\.
    private static string Unescape(string value)
    {
        var text = new StringBuilder();
        for (var i = 0; i < value.Length; i++)
        {
            if (value[i] != '\\' || i + 1 == value.Length)
            {
                text.Append(value[i]);
                continue;
            }

            text.Append(value[++i] switch { 's' => ' ', 'n' => '\n', 't' => '\t', 'r' => '\r', var c => c });
        }

        return text.ToString();
    }

    // The Exec key's own quoting, after the string escapes: words split on spaces outside double quotes,
    // and inside them a backslash keeps the next " ` $ or \ literal (and must, for those four);
    // %% is a plain %, and any other % a field code.
    private static List<string> ExecArguments(string exec)
    {
        var line = Unescape(exec);
        var words = new List<string>();
        var word = new StringBuilder();
        var quoted = false;
        for (var i = 0; i < line.Length; i++)
        {
            var c = line[i];
            if (quoted && c == '\\' && i + 1 < line.Length && "\"`$\\".Contains(line[i + 1])) word.Append(line[++i]);
            else if (c == '"') quoted = !quoted;
            else if (quoted && c is '`' or '$' or '\\') throw new FormatException($"an unescaped {c} in '{line}'");
            else if (c == '%') word.Append(i + 1 < line.Length && line[++i] == '%' ? '%' : throw new FormatException($"a field code in '{line}'"));
            else if (c == ' ' && !quoted) Flush();
            else word.Append(c);
        }

        Flush();
        return words;

        void Flush()
        {
            if (word.Length > 0) words.Add(word.ToString());
            word.Clear();
        }
    }
}
