namespace Mopples.Services;

/// <summary>Where the remote values come from: a file, or a web address.</summary>
internal sealed class RemoteSource
{
    private const int MaxBytes = 256 * 1024;

    private readonly string? path;
    private readonly Uri? address;

    private RemoteSource(string? path, Uri? address) => (this.path, this.address) = (path, address);

    public bool IsOnNetwork => address is not null;

    public static bool IsAddress(string place) => place.Contains("://");

    public static RemoteSource? For(string? place, DataFolder data) =>
        place is null ? null
        : IsAddress(place) ? new RemoteSource(null, new Uri(place))
        : new RemoteSource(data.PathOf(place), null);

    /// <summary>Throws when the content is missing, too large or not in a plain file, or when the time is up.</summary>
    public async Task<byte[]> Read(CancellationToken timeUp)
    {
        if (address is null)
            return ReadFile(path!);

        // Plain HTTP is only trusted on this machine, so it may be neither proxied nor redirected elsewhere.
        using var client = new HttpClient(new SocketsHttpHandler
        {
            UseProxy = !address.IsLoopback,
            AllowAutoRedirect = address.Scheme == Uri.UriSchemeHttps,
        });
        using var response = await client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, timeUp);
        response.EnsureSuccessStatusCode();
        return await ReadBounded(await response.Content.ReadAsStreamAsync(timeUp), timeUp);
    }

    private static byte[] ReadFile(string path)
    {
        var disk = new SystemDisk();
        return disk.Find(path) switch
        {
            null => throw new FileNotFoundException($"There is no {path}."),
            { Kind: not EntryKind.File } => throw new IOException($"{path} is not a plain file."),
            { Size: > MaxBytes } => throw TooLarge(),
            { Size: var size } => disk.Read(path, (int)size) ?? throw new FileNotFoundException($"There is no {path}."),
        };
    }

    private static async Task<byte[]> ReadBounded(Stream stream, CancellationToken timeUp)
    {
        var buffer = new byte[MaxBytes + 1];
        var length = await stream.ReadAtLeastAsync(buffer, buffer.Length, throwOnEndOfStream: false, timeUp);
        return length <= MaxBytes ? buffer[..length] : throw TooLarge();
    }

    private static IOException TooLarge() => new($"They exceed {MaxBytes / 1024} KB.");
}
