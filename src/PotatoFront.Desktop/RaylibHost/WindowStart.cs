using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace PotatoFront.Desktop.RaylibHost;

/// <summary>
/// Opens Raylib's window, or says why it cannot. When the window library fails to start (it could not open the
/// display after all), Raylib reports it in its log and then crashes inside InitWindow, so that report ends the
/// game there with a plain message instead.
/// </summary>
internal static unsafe class WindowStart
{
    private const string FailurePrefix = "GLFW: Failed to initialize";

    public static bool Open(int width, int height, string title, out string problem)
    {
        problem = "Raylib could not create the window";
        if (DisplayProbe.Problem() is string display)
        {
            problem = display;
            return false;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Watch);
        try
        {
            Raylib.InitWindow(width, height, title);
        }
        finally
        {
            Raylib.SetTraceLogCallback(null);
        }

        return Raylib.IsWindowReady();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Watch(int level, sbyte* text, sbyte* args)
    {
        var line = Logging.GetLogMessage((IntPtr)text, (IntPtr)args);
        if (level >= (int)TraceLogLevel.Warning)
        {
            Console.Error.WriteLine(line);
        }

        if (line.StartsWith(FailurePrefix, StringComparison.Ordinal))
        {
            Console.Error.WriteLine(
                $"PotatoFront: no window can be opened: the window library could not start on the display '{Environment.GetEnvironmentVariable("DISPLAY")}'. --headless runs without one.");
            Environment.Exit(1);
        }
    }
}
