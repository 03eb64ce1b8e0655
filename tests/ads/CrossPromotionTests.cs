/*
 * Checks how the cross-promotion picture and link travel from the remote values to the buttons,
 * using a real HTTP server on the loopback address. A test queues one answer with Serve, then
 * calls Fetch, which sets the remote values, starts the ads and steps the stage until the download
 * has either arrived or been given up. The buttons are then pressed, and the device's list of
 * opened links shows which link they hold.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using SkiaSharp;

namespace Playroom.Ads.Tests;

public class CrossPromotionTests : Rig
{
    const string Link = "https://example.org/new-game";

    /// <summary>
    /// Port 0 lets the system pick a free port, so Address can be read only after Start has bound
    /// the listener.
    /// </summary>
    readonly TcpListener server = new(IPAddress.Loopback, 0);

    public CrossPromotionTests()
    {
        server.Start();
        // Only the endless download may run out of time: a busy machine can hold up a local one for seconds.
        Downloader = new()
        {
            MaxBytes = 10_000,
            MaxPixels = 50 * 50,
            TimeLimit = TimeSpan.FromMinutes(1),
        };
    }

    string Address => $"http://{server.LocalEndpoint}/picture.png";

    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void TheDownloadedPictureAndItsLinkReachButtonsOldAndNew()
    {
        // 40 by 20 is 800 pixels, well within the limit of 2500.
        Serve("200 OK", Png(40, 20));
        var early = Fetch(Address, Link);
        // The first button was there before the download ended and has to be updated; the second
        // is made afterwards and has to pick up the stored result.
        foreach (var button in new[] { early, AddButton() })
        {
            Assert.Equal(new(40, 20), button.Picture!.Size);
            button.Get<RemoteButton>()!.PressButton();
        }
        Assert.Equal([Link, Link], Device.OpenedLinks);
    }

    [Theory]
    [InlineData("not found")]
    [InlineData("not a picture")]
    [InlineData("too many pixels")]
    [InlineData("too many bytes")]
    [InlineData("never ends")]
    [InlineData("picture is a file")]
    [InlineData("link is a file")]
    [InlineData("no link")]
    public void AnythingElseLeavesTheDefaults(string fault)
    {
        // Replaced before Fetch starts the ads, so that the short limit is the one in force for
        // this download.
        if (fault == "never ends")
            Downloader = new() { TimeLimit = TimeSpan.FromSeconds(0.2) };
        // Each faulty answer breaks one rule: 51 by 50 is 2550 pixels against 2500, and the padded
        // picture is small and begins as a valid one but exceeds 10,000 bytes.
        Serve(
            fault == "not found" ? "404 Not Found" : "200 OK",
            fault switch
            {
                "not a picture" => [1, 2, 3],
                "too many pixels" => Png(51, 50),
                "too many bytes" => [.. Png(8, 8), .. new byte[10_000]],
                _ => Png(8, 8),
            },
            ends: fault != "never ends"
        );
        var button = Fetch(
            fault == "picture is a file" ? "file:///picture.png" : Address,
            fault switch
            {
                "link is a file" => "file:///program",
                "no link" => "DEFAULT",
                _ => Link,
            }
        );

        button.Get<RemoteButton>()!.PressButton();
        // A fault in either half drops both: a good picture with a bad link still leaves the
        // default picture.
        Assert.Same(Pic.Star, button.Picture);
        Assert.Equal(["https://example.org/default"], Device.OpenedLinks);
    }

    Image Fetch(string picture, string link)
    {
        (Services.Remote["cross_promo_img_android"], Services.Remote["cross_promo_url_android"]) = (picture, link);
        Add();
        var button = AddButton();
        // Two minutes outlast the downloader's own limit of one, so a slow download ends by its
        // own rule first.
        Assert.True(SpinWait.SpinUntil(IsSettled, TimeSpan.FromMinutes(2)));
        return button;

        bool IsSettled()
        {
            // The result reaches the game through the stage's steps, so waiting without stepping
            // would not settle.
            Step();
            return RemoteConfigManager.Instance!.m_crossPromoInfoLoaded
                || EngineLog.Any(line => line.StartsWith("The cross-promotion keeps its defaults"));
        }
    }

    Image AddButton()
    {
        var image = Stage.Root.Add(new Image(null, 40));
        image.Attach(new RemoteButton(image));
        return image;
    }

    /// <summary>Answers one request, without telling the body's length beforehand.</summary>
    void Serve(string status, byte[] body, bool ends = true) =>
        Task.Run(async () =>
        {
            using var client = await server.AcceptTcpClientAsync();
            var stream = client.GetStream();
            var reader = new StreamReader(stream);
            // Reads the request up to the empty line that ends its headers; answering and closing
            // sooner could cut the client off.
            while (await reader.ReadLineAsync() is { Length: > 0 }) { }
            await stream.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nConnection: close\r\n\r\n"));
            await stream.WriteAsync(body);
            // With no length announced, the body ends when the connection closes. Waiting for the
            // client to hang up keeps the download open until its time limit.
            if (!ends)
                await reader.ReadToEndAsync();
        });

    static byte[] Png(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(SKColors.Teal);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
