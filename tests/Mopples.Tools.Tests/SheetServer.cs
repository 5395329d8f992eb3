using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Mopples.Tools.Tests;

/// <summary>A spreadsheet service on loopback that gives one answer to every request, and notes each.</summary>
public sealed class SheetServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);

    public SheetServer(string body, int status = 200)
    {
        listener.Start();
        _ = Task.Run(() => Serve(body, status));
    }

    public string Address => $"http://{listener.LocalEndpoint}";

    /// <summary>Each path and query exactly as it came over the wire.</summary>
    public List<string> Requests { get; } = [];

    public void Dispose() => listener.Dispose();

    private async Task Serve(string body, int status)
    {
        while (true)
        {
            using var client = await listener.AcceptTcpClientAsync();
            using var reader = new StreamReader(client.GetStream());
            Requests.Add((await reader.ReadLineAsync())!.Split(' ')[1]);
            while (await reader.ReadLineAsync() is { Length: > 0 })
                continue;

            var length = Encoding.UTF8.GetByteCount(body);
            var head = $"HTTP/1.1 {status} -\r\nConnection: close\r\nContent-Length: {length}";
            await client.GetStream().WriteAsync(Encoding.UTF8.GetBytes($"{head}\r\n\r\n{body}"));
        }
    }
}
