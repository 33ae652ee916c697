using System.Net;
using System.Net.Sockets;
using System.Text;

namespace PotatoFront.Backend;

/// <summary>
/// Serves recovery links for the backend the game runs in-process: a listener on this machine's loopback address
/// only, so the link in the outbox works in a browser while the game is open.
/// </summary>
public sealed class LoopbackRecoveryPages : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly CancellationTokenSource stop = new();

    private LoopbackRecoveryPages(int port)
    {
        Url = $"http://127.0.0.1:{port}";
        listener.Prefixes.Add(Url + RecoveryPage.PathPrefix);
        listener.Start();
    }

    /// <summary>The address recovery links start with.</summary>
    public string Url { get; }

    public static LoopbackRecoveryPages Open()
    {
        for (var attempt = 0; ; attempt++)
        {
            try
            {
                return new LoopbackRecoveryPages(FreePort());
            }
            catch (HttpListenerException) when (attempt < 3)
            {
                // Someone took the port between the probe and the listen: try another.
            }
        }
    }

    public void Serve(BackendService backend) => _ = Task.Run(() => Loop(backend));

    private async Task Loop(BackendService backend)
    {
        while (!stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            _ = Task.Run(() => Answer(backend, context));
        }
    }

    private static async Task Answer(BackendService backend, HttpListenerContext context)
    {
        var request = context.Request;
        var response = context.Response;
        try
        {
            var token = RecoveryPage.TokenOf(request.Url?.AbsolutePath);
            (int Status, string Page) answer;
            if (request.HttpMethod == "POST")
            {
                using var reader = new StreamReader(request.InputStream, Encoding.UTF8);
                var body = await reader.ReadToEndAsync();
                var form = ParseForm(body.Length > 4096 ? "" : body);
                form.TryGetValue("password", out var password);
                form.TryGetValue("repeat", out var repeat);
                answer = await RecoveryPage.SubmitAsync(backend, token, password, repeat, "loopback");
            }
            else
            {
                answer = await RecoveryPage.ShowAsync(backend, token);
            }
            var bytes = Encoding.UTF8.GetBytes(answer.Page);
            response.StatusCode = answer.Status;
            response.ContentType = "text/html; charset=utf-8";
            foreach (var (name, value) in RecoveryPage.Headers) response.Headers[name] = value;
            response.ContentLength64 = bytes.Length;
            await response.OutputStream.WriteAsync(bytes);
        }
        catch (Exception)
        {
            response.StatusCode = 500;
        }
        finally
        {
            response.Close();
        }
    }

    internal static Dictionary<string, string> ParseForm(string body)
    {
        var form = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var pair in body.Split('&', StringSplitOptions.RemoveEmptyEntries))
        {
            var eq = pair.IndexOf('=');
            if (eq <= 0) continue;
            form[WebUtility.UrlDecode(pair[..eq])] = WebUtility.UrlDecode(pair[(eq + 1)..]);
        }
        return form;
    }

    private static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Close();
        stop.Dispose();
    }
}
