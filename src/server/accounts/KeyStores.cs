using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace Lexora.Server;

/// <summary>The service accounts' PKCS#12 key stores and their password, made for each installation.</summary>
sealed class KeyStores
{
    public const string PasswordFile = "password.txt";

    const int KeyBits = 2048;
    const int PasswordLength = 48;
    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    readonly Dictionary<string, RSAParameters> publicKeys;

    KeyStores(string folder)
    {
        var password = File.ReadAllText(Path.Combine(folder, PasswordFile)).Trim();
        publicKeys = ServiceAccount.All.ToDictionary(
            account => account.Email,
            account => PublicKey(File.ReadAllBytes(Path.Combine(folder, account.KeyStoreFile)), password));
    }

    /// <summary>A missing or damaged set is replaced whole: the keys guard the data but do not encrypt it.</summary>
    public static KeyStores OpenOrCreate(string folder)
    {
        try
        {
            return new KeyStores(folder);
        }
        catch (Exception failure) when (failure is FileNotFoundException or DirectoryNotFoundException or CryptographicException)
        {
            Create(folder);
            return new KeyStores(folder);
        }
    }

    public bool IsSignedBy(string account, byte[] data, byte[] signature)
    {
        if (!publicKeys.TryGetValue(account, out var key))
            return false;
        using var rsa = RSA.Create(key);
        return rsa.VerifyData(data, signature, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
    }

    static RSAParameters PublicKey(byte[] keyStore, string password)
    {
        using var certificate = X509CertificateLoader.LoadPkcs12(keyStore, password);
        using var key = certificate.GetRSAPublicKey() ?? throw new CryptographicException("The key store holds no RSA key.");
        return key.ExportParameters(includePrivateParameters: false);
    }

    static void Create(string folder)
    {
        Directory.CreateDirectory(folder);
        if (!OperatingSystem.IsWindows())
            File.SetUnixFileMode(folder, OwnerOnly | UnixFileMode.UserExecute);
        var password = RandomNumberGenerator.GetHexString(PasswordLength);
        var keyStores = ServiceAccount.All.Select(account => Task.Run(() => NewKeyStore(account, password))).ToList();
        foreach (var (account, keyStore) in ServiceAccount.All.Zip(keyStores))
            WriteSecret(Path.Combine(folder, account.KeyStoreFile), keyStore.GetAwaiter().GetResult());
        WriteSecret(Path.Combine(folder, PasswordFile), Encoding.UTF8.GetBytes(password));
    }

    static byte[] NewKeyStore(ServiceAccount account, string password)
    {
        using var key = RSA.Create(KeyBits);
        var request = new CertificateRequest($"CN={account.Email}", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        // The certificate only carries the key, so its dates span any clock a host may have.
        using var certificate = request.CreateSelfSigned(DateTimeOffset.UnixEpoch, DateTimeOffset.UnixEpoch.AddYears(500));
        return certificate.ExportPkcs12(Pkcs12ExportPbeParameters.Pbes2Aes256Sha256, password);
    }

    static void WriteSecret(string path, byte[] bytes)
    {
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerOnly;
        File.Delete(path);
        using var file = new FileStream(path, options);
        file.Write(bytes);
    }
}
