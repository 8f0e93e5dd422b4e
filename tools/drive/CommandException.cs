namespace Lexora.Drive;

/// <summary>A command that is malformed or cannot be carried out just now. The game runs on.</summary>
sealed class CommandException(string message) : Exception(message);
