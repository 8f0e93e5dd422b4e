/*
 * Runs image downloads against a loopback listener that the test itself answers, so no outside
 * network is needed. One test plays both sides of an exchange; the other checks that unsuitable
 * schemes and paths never reach the listener or the disk. Downloads run on workers, so each test
 * waits for those to go idle and then plays frames before it looks at files and logs.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Nimbro.Tests;

public class DownloadTests : FrameworkTest
{
    [Theory]
    [InlineData("200 OK", "picture")]
    [InlineData("404 Not Found", null)]
    public async Task AnAddressIsFetchedOnceAtATimeAndOnlySuccessLeavesAFile(string status, string? content)
    {
        // Port 0 lets the system choose a free port, which the address below takes from the
        // listener.
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        var url = $"http://{server.LocalEndpoint}/head.png";

        ResourceHelper.DownLoadImage(DataFile("head"), url);
        // The first request cannot have finished, as nobody has answered it yet, so this one is
        // turned away with a log line.
        ResourceHelper.DownLoadImage(DataFile("head"), url);
        using var client = await server.AcceptTcpClientAsync();
        await new StreamReader(client.GetStream()).ReadLineAsync();
        // Both statuses send the same 7 bytes, so the missing file after a 404 is due to the
        // status alone.
        await client.GetStream().WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 {status}\r\nContent-Length: 7\r\n\r\npicture"));
        Assert.True(Workers.WaitUntilIdle(TimeSpan.FromSeconds(20)));
        Frames();

        Assert.Equal(content, FileHelper.Read(DataFile("head")));
        AssertLogged("已在下载中");
        AssertLogged(content is null ? "错误代码:404" : "共7字节");
    }

    /// <summary>A server stands ready to answer, so that a download that was let through would leave a file.</summary>
    [Theory]
    [InlineData("head", "file:///etc/passwd")]
    [InlineData("head", "/etc/passwd")]
    [InlineData("head", "ftp://127.0.0.1/head")]
    [InlineData("Heads/../conf", null)]
    [InlineData("../head", null)]
    [InlineData("{outside}/head", null)]
    public void OtherSchemesAndPathsThatLeaveTheirFolderAreRefused(string name, string? url)
    {
        var (ownFolder, outside) = (Host.DataFolder, Directory.CreateTempSubdirectory("lexora-box").FullName);
        try
        {
            // The data folder sits one level inside the temporary one, so a file written through
            // "../" would still land where FilesIn looks.
            Host.UseDataFolder(Directory.CreateDirectory(Path.Combine(outside, "data")).FullName);
            using var server = new TcpListener(IPAddress.Loopback, 0);
            server.Start();
            // Left running without an await; it completes only if a download connects.
            var answering = Answer(server);
            var before = FilesIn(outside);

            // Without an address of its own a case uses the live listener, so only the file name
            // can be the ground for refusal.
            ResourceHelper.DownLoadImage(DataFile(name.Replace("{outside}", outside)), url ?? $"http://{server.LocalEndpoint}/head");
            Assert.True(Workers.WaitUntilIdle(TimeSpan.FromSeconds(20)));
            Frames();

            Assert.Equal(before, FilesIn(outside));
            Assert.False(answering.IsCompleted);
            Assert.Contains("出错", Assert.Single(Logged));
        }
        finally
        {
            // The data folder is shared through Host, so it is put back before the temporary one
            // is deleted, even when an assertion fails.
            Host.UseDataFolder(ownFolder);
            Directory.Delete(outside, recursive: true);
        }
    }

    /// <summary>
    /// Sorted, because the file system promises no order and the two listings are compared item by
    /// item.
    /// </summary>
    static List<string> FilesIn(string folder) => [.. Directory.GetFiles(folder, "*", SearchOption.AllDirectories).Order()];

    static async Task Answer(TcpListener server)
    {
        using var client = await server.AcceptTcpClientAsync();
        await new StreamReader(client.GetStream()).ReadLineAsync();
        await client.GetStream().WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Length: 7\r\n\r\npicture"));
    }
}
