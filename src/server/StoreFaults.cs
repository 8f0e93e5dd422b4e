using Microsoft.Data.Sqlite;

namespace Lexora.Server;

/// <summary>
/// The failures of the file that an operator, or the machine, causes rather than the server: told in one line that
/// names the file and what to do, with no trace, and answered with a status that says the server cannot write now.
/// </summary>
static class StoreFaults
{
    const int Busy = 5, Locked = 6, ReadOnly = 8, IoError = 10, Corrupt = 11, Full = 13;

    /// <summary>The status and the line for a failure of these kinds; null for any other.</summary>
    public static (int Status, string Line)? Describe(Exception failure, string file) => failure switch
    {
        SqliteException { SqliteErrorCode: Busy or Locked } => (StatusCodes.Status503ServiceUnavailable,
            $"another program held the write lock on {file} for longer than this server waits; nothing was written: let that "
            + "program finish, or close it"),
        SqliteException { SqliteErrorCode: Full } => (StatusCodes.Status507InsufficientStorage,
            $"the disk of {file} is full; nothing was written: make room, and the server takes writes again"),
        SqliteException { SqliteErrorCode: ReadOnly } => (StatusCodes.Status503ServiceUnavailable,
            $"{file} cannot be written ({OneLine(failure)}); nothing was written: let this user write it, and its folder"),
        SqliteException { SqliteErrorCode: IoError } => (StatusCodes.Status503ServiceUnavailable,
            $"the disk of {file} failed ({OneLine(failure)}); nothing was written: see to the disk"),
        SqliteException { SqliteErrorCode: Corrupt } => (StatusCodes.Status503ServiceUnavailable,
            $"{file} is damaged ({OneLine(failure)}): stop the server, and put back a good copy"),
        _ => null,
    };

    static string OneLine(Exception failure) => failure.Message.ReplaceLineEndings(" ").TrimEnd('.', ' ');
}
