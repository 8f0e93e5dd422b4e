using System.Security.Cryptography;
using System.Text;

namespace Lexora.Server;

/// <summary>A fixed-size fingerprint of a text.</summary>
static class Digest
{
    public static string Of(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));
}
