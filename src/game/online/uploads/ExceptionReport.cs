namespace Quillory;

/// <summary>A caught exception on its way to the crash reports.</summary>
sealed record ExceptionReport(string Title, Exception? Exception, Dictionary<string, object?> Parameters);
