using System.Diagnostics;
using System.Net;
using Microsoft.Data.Sqlite;

namespace Lexora.Server.Tests;

/// <summary>What an operator or the machine does to the file under a running server: a lock held long, a full disk.</summary>
public class StoreFaultTests : TestServer
{
    const string Record = """{"GameScore":100,"Name":"Ann"}""";

    // Every kind of request that writes, refused while another program holds the write lock beyond the wait.
    [Theory]
    [InlineData("PATCH", "/db/lexora/UserInfo/ann.json", Record)]
    [InlineData("POST", Table, """{"rows":[{"json":{"EventTimeStamp":1,"EventCategory":"Open"}}]}""")]
    [InlineData("POST", "/token", null)]
    public async Task ALockHeldLongerThanTheWaitFailsTheWriteInOneLine(string method, string path, string? body)
    {
        LockWait = TimeSpan.FromSeconds(1);
        await Restart();
        if (path == Table)
            await SignIn(ServiceAccount.Table);
        using (var other = new SqliteConnection($"Data Source={Path.Combine(Folder, Store.FileName)};Pooling=false"))
        {
            other.Open();
            using var hold = new SqliteCommand("BEGIN IMMEDIATE", other);
            hold.ExecuteNonQuery();

            var (status, _) = body == null ? await Grant(Assertion(ServiceAccount.Database)) : await Send(method, path, body);

            Assert.Equal(HttpStatusCode.ServiceUnavailable, status);
        }
        var line = Assert.Single(Errors);
        Assert.Contains("held the write lock", line);
        Assert.DoesNotContain('\n', line);

        // Once the lock is let go, the same request goes through.
        await SignIn(path == Table ? ServiceAccount.Table : ServiceAccount.Database);
        if (body != null)
            Assert.Equal(HttpStatusCode.OK, (await Send(method, path, body)).Status);
    }

    // A disk of its own, filled to the last byte. Mounting one needs a system that lets this user do so (root on Linux);
    // elsewhere there is no full disk to be had without faking the file system, and the test has nothing to show.
    [Fact]
    public async Task AFullDiskFailsTheWriteInOneLineAndWritesGoOnOnceThereIsRoom()
    {
        var disk = Directory.CreateDirectory(Path.Combine(Folder, "disk")).FullName;
        if (!OperatingSystem.IsLinux() || Run("mount", "-t", "tmpfs", "-o", "size=2m", "tmpfs", disk) != 0)
            return;
        try
        {
            DataFolder = disk;
            await Restart();
            await SignIn(ServiceAccount.Database);
            await Db("PUT", "UserInfo/ann", Record);
            var filler = Path.Combine(disk, "filler");
            Fill(filler);

            var big = $$"""{"GameScore":200,"Name":"{{new string('x', 300_000)}}"}""";
            var (status, _) = await Send("PUT", "/db/lexora/UserInfo/bob.json", big);
            Assert.Equal(HttpStatusCode.InsufficientStorage, status);
            Assert.Equal(HttpStatusCode.InsufficientStorage, (await Send("PUT", "/db/lexora/UserInfo/bob.json", big)).Status);
            Assert.All(Errors, line => Assert.Contains("is full; nothing was written", line));
            Assert.DoesNotContain(Errors, line => line.Contains('\n'));
            Assert.Equal("100", await Db("GET", "UserInfo/ann/GameScore"));

            File.Delete(filler);
            await Db("PUT", "UserInfo/bob", big);
            Assert.Equal(200, (int?)(await Row("Global", "bob"))?["Score"]);
            await Restart();
            Assert.Equal(200, (int?)(await Row("Global", "bob"))?["Score"]);
        }
        finally
        {
            await Stop();
            Run("umount", disk);
        }
    }

    // Until the disk refuses another byte.
    static void Fill(string path)
    {
        using var file = File.Create(path);
        for (var block = new byte[1 << 16]; TryWrite(file, block);)
        {
        }
    }

    static bool TryWrite(FileStream file, byte[] block)
    {
        try
        {
            file.Write(block);
            file.Flush();
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>The exit code, or -1 where there is no such program.</summary>
    static int Run(string program, params string[] arguments)
    {
        try
        {
            using var process = Process.Start(program, arguments);
            process.WaitForExit();
            return process.ExitCode;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return -1;
        }
    }
}
