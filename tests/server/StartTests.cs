/*
 * Starts the built server as a separate dotnet process with one thing wrong per case and checks
 * how it ends: exit code 1, nothing on standard output, and one line on standard error with the
 * cause and the remedy. The theory sets up the trouble in a temporary folder, then Run launches
 * the server with that data folder and listen address and collects both streams. The folder
 * belongs to the test instance and goes with it in Dispose.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;

namespace Lexora.Server.Tests;

/// <summary>The server run alone, as an operator starts it, in a process of its own.</summary>
public sealed class StartTests : IDisposable
{
    /// <summary>
    /// One budget for the whole run: reading both streams and waiting for the exit share it.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    /// <summary>
    /// xUnit makes a new instance for each row of the theory, so no case sees the files of another.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("lexora-start-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    // Each failure ends the process with one line that names its cause and what to do.
    [Theory]
    [InlineData("port in use", "is in use, perhaps by another server", "--listen ADDRESS:PORT")]
    [InlineData("not an address", "takes an address and a port", "127.0.0.1:5380")]
    [InlineData("database of text", "is not a database that this server can read", "move it away to start anew")]
    [InlineData("database is a folder", "Cannot open", "or start with another data folder (--data)")]
    [InlineData("data is a file", "Cannot open", "or start with another data folder (--data)")]
    [InlineData("keys are a file", "Cannot make or read the keys", "see that it is a folder that this user can write")]
    [InlineData("key password damaged", "do not open (password.txt", "remove the folder to make new keys")]
    public async Task AStartThatFailsSaysWhyInOneLine(string trouble, string cause, string remedy)
    {
        // Port 0 lets the system pick a free port, and LocalEndPoint then tells which. The socket
        // listens until the method ends, so the port stays taken while the server tries it.
        using var taken = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        taken.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        taken.Listen();
        var data = Path.Combine(folder, "data");
        // Any free port, so that the cases about data and keys cannot fail over the address
        // instead.
        var listen = $"{IPAddress.Loopback}:0";
        switch (trouble)
        {
            case "port in use":
                listen = taken.LocalEndPoint!.ToString()!;
                break;
            case "not an address":
                listen = "localhost:5380x";
                break;
            case "database of text":
                Directory.CreateDirectory(data);
                File.WriteAllText(Path.Combine(data, Store.FileName), "not a database");
                break;
            case "database is a folder":
                // Makes the data folder as well, with a folder standing where the database file
                // belongs.
                Directory.CreateDirectory(Path.Combine(data, Store.FileName));
                break;
            case "data is a file":
                File.WriteAllText(data, "");
                break;
            case "keys are a file":
                Directory.CreateDirectory(data);
                File.WriteAllText(Path.Combine(data, "keys"), "");
                break;
            case "key password damaged":
                // A real set of keys comes first, so that only the password is wrong.
                KeyStores.OpenOrCreate(Path.Combine(data, "keys"));
                File.WriteAllText(Path.Combine(data, "keys", KeyStores.PasswordFile), "garbage\n");
                break;
        }

        var (code, output, errors) = await Run("--data", data, "--listen", listen);
        Assert.Equal(1, code);
        Assert.Equal("", output);
        // The line break at the end leaves an empty piece after the split, which must not count as
        // a second line.
        var line = Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(cause, line);
        Assert.Contains(remedy, line);
    }

    static async Task<(int Code, string Output, string Errors)> Run(params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in (string[])["exec", Path.Combine(AppContext.BaseDirectory, "Lexora.Server.dll"), .. arguments])
            start.ArgumentList.Add(argument);
        using var server = Process.Start(start)!;
        using var patience = new CancellationTokenSource(Patience);
        // Both reads start before the wait: a child whose output nobody takes can fill the pipe,
        // block on it and never exit.
        var output = server.StandardOutput.ReadToEndAsync(patience.Token);
        var errors = server.StandardError.ReadToEndAsync(patience.Token);
        try
        {
            await server.WaitForExitAsync(patience.Token);
        }
        finally
        {
            // Ends a server that started after all and outlasted the patience; the cancelled wait
            // then fails the test. A process that has already exited is left as it is.
            server.Kill();
        }
        return (server.ExitCode, await output, await errors);
    }
}
