namespace Lexora.Server;

/// <summary>
/// Passes a warning about a file on once for as long as it stays the same, since the file is read again at every request.
/// </summary>
sealed class Warnings(Action<string> warn)
{
    readonly Lock saying = new();
    readonly Dictionary<string, string> standing = [];

    /// <param name="message">What is wrong with the subject, or null once nothing is.</param>
    public void About(string subject, string? message)
    {
        lock (saying)
        {
            if (message == null)
            {
                standing.Remove(subject);
                return;
            }
            if (standing.TryGetValue(subject, out var said) && said == message)
                return;
            standing[subject] = message;
        }
        warn(message);
    }
}
