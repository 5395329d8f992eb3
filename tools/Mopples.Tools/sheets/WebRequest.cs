using System.Runtime.CompilerServices;

namespace Mopples.Tools;

public enum WebResult
{
    Success,
    ConnectionError,
    ProtocolError,
}

/// <summary>A GET that is on its way from the moment it is made. Await it for its result.</summary>
public sealed class WebRequest
{
    public WebRequest(Uri address) => Finished = Send(address);

    public Task<WebResult> Finished { get; }

    /// <summary>The answer once the request has succeeded; empty until then.</summary>
    public string Text { get; private set; } = "";

    /// <summary>Makes an identifier safe to stand as one segment of a path, or as one value of a query.</summary>
    public static string Escape(string identifier) => identifier is "." or ".."
        ? throw new ArgumentException($"\"{identifier}\" is not an identifier.")
        : Uri.EscapeDataString(identifier);

    private async Task<WebResult> Send(Uri address)
    {
        using var client = new HttpClient(new SocketsHttpHandler { UseProxy = !address.IsLoopback });
        try
        {
            Text = await client.GetStringAsync(address).ConfigureAwait(false);
            return WebResult.Success;
        }
        catch (Exception failure) when (failure is HttpRequestException or TaskCanceledException)
        {
            return failure is HttpRequestException { StatusCode: not null }
                ? WebResult.ProtocolError
                : WebResult.ConnectionError;
        }
    }
}

public static class WebRequestExtension
{
    public static TaskAwaiter<WebResult> GetAwaiter(this WebRequest request) => request.Finished.GetAwaiter();
}
