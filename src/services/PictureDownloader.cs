namespace Playroom.Services;

/// <summary>Fetches a PNG or JPEG within limits. A download that fails or breaks a limit throws.</summary>
public sealed class PictureDownloader
{
    public TimeSpan TimeLimit { get; init; } = TimeSpan.FromSeconds(15);
    public int MaxBytes { get; init; } = 2 * 1024 * 1024;
    public int MaxPixels { get; init; } = 2048 * 2048;

    public async Task<Picture> Download(Uri address)
    {
        using var client = new HttpClient { Timeout = TimeLimit, MaxResponseContentBufferSize = MaxBytes };
        // Unlike the calls that return bytes or a stream, this one holds the whole body to both limits.
        using var response = await client.GetAsync(address, HttpCompletionOption.ResponseContentRead);
        var bytes = await response.EnsureSuccessStatusCode().Content.ReadAsByteArrayAsync();
        return Picture.Decode(address.AbsoluteUri, bytes, MaxPixels)
            ?? throw new InvalidDataException("the picture does not decode, or has too many pixels");
    }
}
