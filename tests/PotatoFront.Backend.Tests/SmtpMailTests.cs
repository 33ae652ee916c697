using System.Net;
using System.Net.Sockets;
using System.Text;
using PotatoFront.Backend.Mail;
using PotatoFront.Server;

namespace PotatoFront.Backend.Tests;

public class SmtpMailTests
{
    [Fact]
    public async Task A_recovery_mail_goes_out_through_a_relay_on_this_machine()
    {
        using var relay = new TinySmtpRelay();
        var sender = new SmtpMailSender(new SmtpSettings("127.0.0.1", relay.Port, null, null, "no-reply@potatofront.example"));
        await sender.SendAsync(RecoveryMail.For("ada@example.org", "https://pf.example/v1/recovery/abc"));
        var mail = await relay.Received.Task.WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Contains("RCPT TO:<ada@example.org>", mail);
        Assert.Contains("MAIL FROM:<no-reply@potatofront.example>", mail);
        Assert.Contains("Subject: Potato Front: reset your password", mail);
        Assert.Contains("https://pf.example/v1/recovery/abc", mail);
    }

    /// <summary>Just enough of SMTP, without TLS, for one message; it answers on loopback only.</summary>
    sealed class TinySmtpRelay : IDisposable
    {
        private readonly TcpListener listener = new(IPAddress.Loopback, 0);

        public TinySmtpRelay()
        {
            listener.Start();
            _ = Task.Run(Serve);
        }

        public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

        public TaskCompletionSource<string> Received { get; } = new();

        private async Task Serve()
        {
            using var client = await listener.AcceptTcpClientAsync();
            using var stream = client.GetStream();
            using var reader = new StreamReader(stream, Encoding.ASCII);
            await using var writer = new StreamWriter(stream, Encoding.ASCII) { NewLine = "\r\n", AutoFlush = true };
            var log = new StringBuilder();
            await writer.WriteLineAsync("220 tiny relay");
            var inData = false;
            while (await reader.ReadLineAsync() is { } line)
            {
                log.AppendLine(line);
                if (inData)
                {
                    if (line == ".")
                    {
                        inData = false;
                        await writer.WriteLineAsync("250 queued");
                    }
                    continue;
                }
                var verb = line.Split(' ')[0].ToUpperInvariant();
                if (verb == "EHLO") await writer.WriteLineAsync("250 tiny");
                else if (verb == "DATA")
                {
                    inData = true;
                    await writer.WriteLineAsync("354 go on");
                }
                else if (verb == "QUIT")
                {
                    await writer.WriteLineAsync("221 bye");
                    break;
                }
                else await writer.WriteLineAsync("250 ok");
            }
            Received.TrySetResult(log.ToString());
        }

        public void Dispose() => listener.Stop();
    }
}
