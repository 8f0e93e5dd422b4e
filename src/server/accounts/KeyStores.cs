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

    /// <summary>
    /// Makes a set where there is none. One that is there but does not open is never replaced, since every game holds a
    /// copy of it: the start ends, naming the file and what to do.
    /// </summary>
    /// <param name="renewDamaged">Replaces a set that does not open, where no other copy of it is held.</param>
    public static KeyStores OpenOrCreate(string folder, bool renewDamaged = false)
    {
        if (!Files.Any(name => File.Exists(Path.Combine(folder, name))))
            Create(folder);
        try
        {
            if (Files.FirstOrDefault(name => !File.Exists(Path.Combine(folder, name))) is { } missing)
                throw Unusable(folder, missing, "it is missing");
            return new KeyStores(folder);
        }
        catch (Exception failure) when (failure is StartFailure or CryptographicException && renewDamaged)
        {
            Create(folder);
            return new KeyStores(folder);
        }
        catch (CryptographicException failure)
        {
            throw Unusable(folder, Unopened(folder), failure.Message.ReplaceLineEndings(" ").TrimEnd('.', ' '), failure);
        }
    }

    static StartFailure Unusable(string folder, string file, string reason, Exception? cause = null) => new(
        $"The keys in {folder} do not open ({file}: {reason}): put back the copy of that folder that the games hold, or "
            + "remove the folder to make new keys and sign every game in again with a copy of them.", cause);

    static IEnumerable<string> Files => [.. ServiceAccount.All.Select(account => account.KeyStoreFile), PasswordFile];

    // A password that opens neither store is the file to blame; otherwise the store that it does not open.
    static string Unopened(string folder)
    {
        var password = File.ReadAllText(Path.Combine(folder, PasswordFile)).Trim();
        var stores = ServiceAccount.All.Select(account => account.KeyStoreFile).ToList();
        var refused = stores.Where(name => !Opens(Path.Combine(folder, name), password)).ToList();
        return refused.Count == stores.Count ? PasswordFile : refused[0];
    }

    static bool Opens(string file, string password)
    {
        try
        {
            PublicKey(File.ReadAllBytes(file), password);
            return true;
        }
        catch (CryptographicException)
        {
            return false;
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

    // Through a temporary file, so that a start cut short leaves no half-written store, and the password last.
    static void WriteSecret(string path, byte[] bytes)
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerOnly;
        var temporary = path + ".tmp";
        File.Delete(temporary);
        using (var file = new FileStream(temporary, options))
        {
            file.Write(bytes);
            file.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
    }
}
