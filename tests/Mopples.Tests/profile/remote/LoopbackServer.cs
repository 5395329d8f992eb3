/*
 * Listens on a free loopback port as soon as it is constructed, and a background task serves a
 * single client until Dispose cancels it, so tests can play a slow, broken or redirecting server
 * without a network.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Mopples.Tests;

/// <summary>Answers one HTTP request on this machine with a fixed text, then keeps the connection open.</summary>
internal sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();

    public LoopbackServer(string response)
    {
        listener.Start();
        Address = $"http://{listener.LocalEndpoint}/values?key=hush";
        _ = Task.Run(() => Serve(response, stop.Token));
    }

    public string Address { get; }

    /// <summary>
    /// Content-Length is taken from the character count, which equals the byte count as long as the
    /// body is ASCII.
    /// </summary>
    public static string Response(string body, string status = "200 OK") =>
        $"HTTP/1.1 {status}\r\nContent-Length: {body.Length}\r\n\r\n{body}";

    public void Dispose()
    {
        stop.Cancel();
        listener.Dispose();
    }

    private async Task Serve(string response, CancellationToken stopped)
    {
        using var client = await listener.AcceptTcpClientAsync(stopped);
        await client.GetStream().ReadAtLeastAsync(new byte[4096], 1, cancellationToken: stopped);
        await client.GetStream().WriteAsync(Encoding.ASCII.GetBytes(response), stopped);
        // Holding the connection open makes a body shorter than its Content-Length look stalled
        // instead of ended.
        await Task.Delay(Timeout.Infinite, stopped);
    }
}
