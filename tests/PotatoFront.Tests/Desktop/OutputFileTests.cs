using System.Diagnostics;
using PotatoFront.Desktop.CommandLine;

namespace PotatoFront.Tests.Desktop;

/// <summary>A file named for the game to write is replaced only when it is a regular file.</summary>
[Collection("Console")]
public sealed class OutputFileTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("pf-output").FullName;

    public void Dispose() => Directory.Delete(root, true);

    [SkippableTheory]
    [InlineData("fifo", "named pipe")]
    [InlineData("folder", "folder")]
    [InlineData("link-to-fifo", "named pipe")]
    [InlineData("link-to-folder", "folder")]
    [InlineData("regular", null)]
    [InlineData("link-to-regular", null)]
    [InlineData("not-there-yet", null)]
    public void Only_a_regular_file_or_a_free_name_may_be_written(string name, string? refusal)
    {
        Skip.If(OperatingSystem.IsWindows(), "named pipes and links are made the Unix way");
        MakeAll();

        var problem = OutputFile.Problem(Path.Combine(root, name));

        if (refusal is null)
        {
            Assert.Null(problem);
        }
        else
        {
            Assert.Contains(refusal, problem);
        }
    }

    [SkippableFact]
    public void The_key_list_is_not_written_over_a_named_pipe()
    {
        Skip.If(OperatingSystem.IsWindows(), "named pipes are made the Unix way");
        MakeAll();
        var fifo = Path.Combine(root, "fifo");
        var error = new StringWriter();
        var previous = Console.Error;
        Console.SetError(error);
        int code;
        try
        {
            code = PotatoFront.Desktop.Program.Main(["--write-localisation", fifo, "--data-dir", Path.Combine(root, "data")]);
        }
        finally
        {
            Console.SetError(previous);
        }

        Assert.Equal(1, code);
        Assert.Contains("it is a named pipe, not a file", error.ToString());
        Assert.Contains("could not be written", error.ToString());
        Assert.NotNull(OutputFile.Problem(fifo));
    }

    void MakeAll()
    {
        using (var mkfifo = Process.Start("mkfifo", Path.Combine(root, "fifo")))
        {
            mkfifo.WaitForExit();
        }

        Directory.CreateDirectory(Path.Combine(root, "folder"));
        File.WriteAllText(Path.Combine(root, "regular"), "old");
        File.CreateSymbolicLink(Path.Combine(root, "link-to-fifo"), "fifo");
        File.CreateSymbolicLink(Path.Combine(root, "link-to-folder"), "folder");
        File.CreateSymbolicLink(Path.Combine(root, "link-to-regular"), "regular");
    }
}
