using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using Microsoft.Data.Sqlite;

namespace Lexora.Server;

/// <summary>
/// A server, or an operator's command, that cannot open what it needs. The message is one line that names the cause and
/// what to do about it, for a person at a terminal rather than for a developer.
/// </summary>
public sealed class StartFailure(string message, Exception? cause = null) : Exception(message, cause)
{
    const int SqliteBusy = 5, SqliteLocked = 6, SqliteCorrupt = 11, SqliteFull = 13, SqliteNotADatabase = 26;
    const string ListenOption = "--listen ADDRESS:PORT";
    const string DataOption = "start with another data folder (--data)";

    /// <summary>Runs the work, and gives the failures that <paramref name="describe"/> knows as one of these.</summary>
    internal static T Guard<T>(Func<T> work, Func<Exception, StartFailure?> describe)
    {
        try
        {
            return work();
        }
        catch (Exception failure) when (describe(failure) is { } described)
        {
            throw described;
        }
    }

    internal static StartFailure BadAddress(string text) =>
        new($"{ListenOption} takes an address and a port, such as {IPAddress.Loopback}:5380, and not \"{text}\".");

    internal static StartFailure Listening(IPEndPoint endPoint, SocketException failure) => new(failure.SocketErrorCode switch
    {
        SocketError.AddressAlreadyInUse =>
            $"{endPoint} is in use, perhaps by another server: stop that one, or listen elsewhere with {ListenOption}.",
        SocketError.AddressNotAvailable =>
            $"{endPoint.Address} is no address of this machine: listen on one of its own with {ListenOption}.",
        SocketError.AccessDenied => $"This user may not listen on {endPoint}: choose a port above 1023 with {ListenOption}.",
        _ => $"Cannot listen on {endPoint} ({OneLine(failure)}): choose another address or port with {ListenOption}.",
    }, failure);

    /// <summary>Null for a failure of another kind than those that making or reading keys meets.</summary>
    internal static StartFailure? Keys(string folder, Exception failure) => failure switch
    {
        // Wine's cryptography can neither export nor sign with the keys that a first start makes.
        CryptographicException => new($"This system's cryptography cannot make or read the keys in {folder} ({OneLine(failure)}). "
            + "The server does not run under Wine: run the build for the system itself, on Linux, macOS or Windows.", failure),
        IOException or UnauthorizedAccessException =>
            new($"Cannot make or read the keys in {folder} ({OneLine(failure)}): see that it is a folder that this user can "
                + $"write, or {DataOption}.", failure),
        _ => null,
    };

    /// <summary>Null for a failure of another kind than those that opening and writing the database meets.</summary>
    internal static StartFailure? Database(string file, Exception failure) => failure switch
    {
        SqliteException { SqliteErrorCode: SqliteBusy or SqliteLocked } =>
            new($"{file} is held by another program's write: let it finish, or close it, and start again.", failure),
        SqliteException { SqliteErrorCode: SqliteCorrupt or SqliteNotADatabase } => new($"{file} is not a database that this "
            + $"server can read ({OneLine(failure)}): move it away to start anew, or put back a good copy.", failure),
        SqliteException { SqliteErrorCode: SqliteFull } =>
            new($"The disk of {file} is full: make room, or {DataOption}.", failure),
        SqliteException or IOException or UnauthorizedAccessException => new($"Cannot open {file} ({OneLine(failure)}): "
            + $"see that it is a file, in a folder, that this user can read and write, or {DataOption}.", failure),
        _ => null,
    };

    static string OneLine(Exception failure) => failure.Message.ReplaceLineEndings(" ").TrimEnd('.', ' ');
}
