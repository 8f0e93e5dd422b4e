using System.Text;

namespace Nimbro.Tools;

/// <summary>
/// Whole-file reads and writes, as text or as raw bytes, optionally encrypted. A missing file reads as none;
/// every other failure is thrown. The folder must exist.
/// </summary>
public static class FileHelper
{
    const string LogTag = nameof(FileHelper);

    public static Encoding CurrentEncoding => Encoding.UTF8;

    public static string? Read(string fname, bool isEncrypt = false)
    {
        if (!Exists(fname))
            return null;
        var text = File.ReadAllText(fname);
        return isEncrypt && text.Length > 0 ? SecurityHelper.DesDecrypt(text) : text;
    }

    public static byte[]? ReadBinary2(string fname, bool isEncrypt)
    {
        if (!Exists(fname))
            return null;
        var bytes = File.ReadAllBytes(fname);
        return isEncrypt ? SecurityHelper.DesDecrypt(bytes) : bytes;
    }

    public static string? ReadBinary(string fname, bool isEncrypt) =>
        ReadBinary2(fname, isEncrypt) is { } bytes ? CurrentEncoding.GetString(bytes) : null;

    /// <summary>Empty content is not written: the old file stays.</summary>
    public static void Save(string fname, string? content, bool isEncrypt = false) =>
        SaveBinary(fname, isEncrypt && content?.Length > 0 ? SecurityHelper.DesEncrypt(content) : content, isEncrypt: false);

    /// <summary>Empty content is not written: the old file stays.</summary>
    public static void SaveBinary(string fname, string? content, bool isEncrypt)
    {
        if (string.IsNullOrEmpty(content))
        {
            Log.Info(LogTag, $"文件[{fname}]内容为空");
            return;
        }
        var bytes = CurrentEncoding.GetBytes(content);
        WriteBytes(fname, isEncrypt ? SecurityHelper.DesEncrypt(bytes) : bytes);
    }

    /// <summary>Replaces the file in one step, so that a crash or a full disk leaves the old one whole.</summary>
    public static void WriteBytes(string fname, ReadOnlySpan<byte> bytes) => AtomicFile.Write(fname, bytes);

    static bool Exists(string fname)
    {
        if (File.Exists(fname))
            return true;
        Log.Info(LogTag, $"文件[{fname}]不存在");
        return false;
    }
}
