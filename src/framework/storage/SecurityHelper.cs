using System.Reflection;
using System.Security.Cryptography;
using System.Text;

namespace Nimbro.Tools;

/// <summary>
/// The cipher of the local files, with RSA and MD5 utilities. It keeps casual editors out and is no protection for secrets.
/// A cipher that fails logs why and gives its input back.
/// </summary>
public static class SecurityHelper
{
    const string LogTag = nameof(SecurityHelper);
    const int DesKeyLength = 8;
    const int RsaKeyBits = 1024;

    /// <summary>The build setting <c>LocalFileKey</c>. Files can be read only under the key that wrote them.</summary>
    public static string DesKey { get; set; } = typeof(SecurityHelper).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
        .Single(setting => setting.Key == "LocalFileKey").Value ?? "";

    /// <summary>A key in XML form; decryption needs its private parts. None is built in.</summary>
    public static string RsaKey { get; set; } = Environment.GetEnvironmentVariable("LEXORA_RSA_KEY") ?? "";

    public static byte[] DesEncrypt(byte[] bytes) => Des(bytes, "DES加密出错,", (des, iv) => des.EncryptCbc(bytes, iv));

    public static byte[] DesDecrypt(byte[] bytes) => Des(bytes, "DES解密出错,", (des, iv) => des.DecryptCbc(bytes, iv));

    public static string DesEncrypt(string plaintext) => EncryptText(plaintext, DesEncrypt);

    public static string DesDecrypt(string text) => DecryptText(text, DesDecrypt);

    public static byte[] RsaEncryption(byte[] bytes) =>
        Rsa(bytes, "RSA加密出错,", rsa => rsa.Encrypt(bytes, RSAEncryptionPadding.Pkcs1));

    public static byte[] RsaDecryption(byte[] bytes) =>
        Rsa(bytes, "RSA解密出错,", rsa => rsa.Decrypt(bytes, RSAEncryptionPadding.Pkcs1));

    public static string RsaEncryption(string plaintext) => EncryptText(plaintext, RsaEncryption);

    public static string RsaDecryption(string text) => DecryptText(text, RsaDecryption);

    public static (string PrivateKey, string PublicKey) ProductPrivateAndPublicKey()
    {
        using var rsa = RSA.Create(RsaKeyBits);
        return (rsa.ToXmlString(includePrivateParameters: true), rsa.ToXmlString(includePrivateParameters: false));
    }

    public static string MD5Encryption(string plaintext) => Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(plaintext)));

    static string EncryptText(string plaintext, Func<byte[], byte[]> encrypt)
    {
        var bytes = Encoding.UTF8.GetBytes(plaintext);
        var encrypted = encrypt(bytes);
        return ReferenceEquals(encrypted, bytes) ? plaintext : Convert.ToBase64String(encrypted);
    }

    static string DecryptText(string text, Func<byte[], byte[]> decrypt) =>
        Encoding.UTF8.GetString(decrypt(Convert.FromBase64String(text)));

    static byte[] Des(byte[] input, string failure, Func<DES, byte[], byte[]> transform)
    {
        try
        {
            using var des = DES.Create();
            des.Key = Encoding.UTF8.GetBytes(DesKey[..DesKeyLength]);
            return transform(des, des.Key);
        }
        catch (Exception ex)
        {
            Log.Error(LogTag, failure + ex);
            return input;
        }
    }

    static byte[] Rsa(byte[] input, string failure, Func<RSA, byte[]> transform)
    {
        try
        {
            using var rsa = RSA.Create();
            rsa.FromXmlString(RsaKey);
            return transform(rsa);
        }
        catch (Exception ex)
        {
            Log.Info(LogTag, failure + ex);
            return input;
        }
    }
}
