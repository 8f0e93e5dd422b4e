/*
 * Checks saving and reading with and without encryption, the ciphers and digest beneath, and the
 * escaping of arbitrary text into file names. Fixed expected texts and lengths guard the stored
 * format, since a change there would leave existing files unreadable; the last test searches
 * generated names instead of listing them.
 */
using System.Text;
using CsCheck;

namespace Nimbro.Tests;

public class FileTests : FrameworkTest
{
    [Fact]
    public void TheCipherIsDESCBCUnderAKeyThatDoesNotChangeBetweenRuns() =>
        Assert.Equal("89Dk6Nq7RaXyLhi5DP5sBQ==", SecurityHelper.DesEncrypt("12345678"));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BothFormsReadBackAndEmptyContentLeavesTheFileAlone(bool encrypt)
    {
        FileHelper.Save(DataFile("text"), "naïve", encrypt);
        FileHelper.SaveBinary(DataFile("binary"), "naïve", encrypt);
        // Saving empty or null content must not overwrite, so the reads below still find the first
        // text.
        FileHelper.Save(DataFile("text"), "", encrypt);
        FileHelper.SaveBinary(DataFile("binary"), null, encrypt);

        Assert.Equal("naïve", FileHelper.Read(DataFile("text"), encrypt));
        Assert.Equal("naïve", FileHelper.ReadBinary(DataFile("binary"), encrypt));
        // The word takes 6 bytes in UTF-8, as ï needs two. Encryption pads it to one block of 8,
        // which Base64 turns into 12 characters in the text form.
        Assert.Equal(encrypt ? (12, 8) : (6, 6),
            (File.ReadAllBytes(DataFile("text")).Length, File.ReadAllBytes(DataFile("binary")).Length));
        Assert.Null(FileHelper.Read(DataFile("missing"), encrypt));
    }

    [Fact]
    public void WhatCannotBeDecryptedComesBackAsItIs()
    {
        // Thirteen bytes are not a whole number of 8-byte blocks, so decryption fails and hands
        // back its input.
        Assert.Equal("thirteen char", Encoding.UTF8.GetString(SecurityHelper.DesDecrypt("thirteen char"u8.ToArray())));
        AssertLogged("DES解密出错,");
    }

    [Fact]
    public void RSAHasNoKeyUntilOneIsSet()
    {
        Assert.Equal("secret", SecurityHelper.RsaEncryption("secret"));

        var (privateKey, publicKey) = SecurityHelper.ProductPrivateAndPublicKey();
        SecurityHelper.RsaKey = publicKey;
        var encrypted = SecurityHelper.RsaEncryption("secret");
        SecurityHelper.RsaKey = privateKey;
        var decrypted = SecurityHelper.RsaDecryption(encrypted);
        // The key is static and would otherwise outlast this test.
        SecurityHelper.RsaKey = "";

        // RSA output is as long as the modulus, so 128 bytes mean a 1024-bit key.
        Assert.Equal((128, "secret"), (Convert.FromBase64String(encrypted).Length, decrypted));
        Assert.Equal("900150983CD24FB0D6963F7D28E17F72", SecurityHelper.MD5Encryption("abc"));
    }

    /// <summary>
    /// The percent sign is escaped as well, so text that already looks escaped cannot collide with
    /// another name. In "nul.png" one changed letter is enough to avoid a reserved Windows device
    /// name.
    /// </summary>
    [Theory]
    [InlineData("Word_12.json", "Word_12.json")]
    [InlineData("..", "%2E%2E")]
    [InlineData("../save", "%2E.%2Fsave")]
    [InlineData(@"C:\x", "C%3A%5Cx")]
    [InlineData("nul.png", "%6Eul.png")]
    [InlineData("a%2Fb", "a%252Fb")]
    public void OutsideTextIsEscapedIntoAFileName(string text, string name) => Assert.Equal(name, SafePath.FileName(text));

    [Fact]
    public void AnyTextNamesAWritableFileDirectlyInsideTheFolder() =>
        Gen.OneOf(Gen.String[Gen.Char["./\\:\0a "], 0, 8], Gen.String[0, 300]).Sample(text =>
        {
            var path = Path.GetFullPath(SafePath.Combine(Host.DataFolder, text));
            // Also covers empty text: if it gave no name, the path would be the folder itself and
            // its parent would not match.
            Assert.Equal(Host.DataFolder, Path.GetDirectoryName(path));
            FileHelper.Save(path, "x");
        }, threads: 1);
}
