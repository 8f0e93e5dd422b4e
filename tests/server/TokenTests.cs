/*
 * Checks which signed assertions the server trades for a token, when and where that token opens
 * requests, and how a start treats damaged keys. Each test begins with the server running and
 * Token held by the database account, both from the base class. From there it moves Now, swaps
 * Token, or changes the key settings and calls Restart. IssuedAhead builds assertions dated in the
 * future, and Refused tries a request with a series of tokens that must all fail.
 */
using System.Net;

namespace Lexora.Server.Tests;

public class TokenTests : TestServer
{
    [Fact]
    public async Task AWrongAssertionGetsNoToken()
    {
        // Nearly every entry is a valid assertion with one thing spoilt, so a refusal points at
        // that one check. The first is signed with the table account's key but names the database
        // account as its issuer.
        var account = ServiceAccount.Database;
        var now = Now.ToUnixTimeSeconds();
        var wrong = new Dictionary<string, string>
        {
            ["another account's key"] = Assertion(ServiceAccount.Table, claims => claims["iss"] = account.Email),
            ["unknown account"] = Assertion(account, claims => claims["iss"] = "nobody@lexora.invalid"),
            ["another audience"] = Assertion(account, claims => claims["aud"] = "http://elsewhere.invalid/token"),
            ["expired"] = Assertion(account, claims => claims["exp"] = now),
            ["never expires"] = Assertion(account, claims => claims.Remove("exp")),
            ["valid for a day"] = Assertion(account, claims => claims["exp"] = now + 86400),
            ["issued a century ahead"] = IssuedAhead(account, TimeSpan.FromDays(36525)),
            ["issued just too far ahead"] = IssuedAhead(account, TokenService.MaxClockAhead + TimeSpan.FromSeconds(1)),
            ["another algorithm"] = Assertion(account, algorithm: "none"),
            ["cut signature"] = Assertion(account)[..^8],
            ["garbage"] = "a.b!.c",
            ["empty"] = "",
        };
        // The fault is part of both compared values, so a failing assertion names the case that
        // got through.
        foreach (var (fault, assertion) in wrong)
            Assert.Equal((fault, HttpStatusCode.BadRequest), (fault, (await Grant(assertion)).Status));
    }

    /// <summary>
    /// The greatest lead still accepted; one second more is among the wrong assertions above.
    /// </summary>
    [Fact]
    public async Task AGameWhoseClockIsAFewMinutesAheadSignsIn() =>
        Assert.Equal(HttpStatusCode.OK, (await Grant(IssuedAhead(ServiceAccount.Database, TokenService.MaxClockAhead))).Status);

    // A token is issued by our clock, which may have run ahead; once it comes back, the token is dated ahead of it.
    [Theory]
    [InlineData(-365 * 24 * 60, HttpStatusCode.Unauthorized)]
    [InlineData(-65 * 24 * 60, HttpStatusCode.Unauthorized)]
    [InlineData(-6, HttpStatusCode.Unauthorized)]
    [InlineData(-5, HttpStatusCode.OK)]
    [InlineData(59, HttpStatusCode.OK)]
    [InlineData(60, HttpStatusCode.Unauthorized)]
    public async Task ATokenIsTakenFromShortlyBeforeItWasIssuedUntilItExpires(int minutesAfterIssue, HttpStatusCode expected)
    {
        // A year ahead, so that the case of minus 365 days lands back on the time at which the
        // test began.
        var issued = Now + TimeSpan.FromDays(365);
        Now = issued;
        await SignIn(ServiceAccount.Database);

        // With a token issued at 12:00, 11:55 is accepted and 11:54 is not; 12:59 is accepted and
        // 13:00 is not.
        Now = issued + TimeSpan.FromMinutes(minutesAfterIssue);
        Assert.Equal(expected, (await Send("GET", "/db/lexora/a.json")).Status);
    }

    // Tokens that no longer open are deleted at the next grant; one dated ahead of the clock would open again as it caught up.
    [Fact]
    public async Task ATokenIssuedAheadIsGoneOnceTheClockHasComeBack()
    {
        // The order matters: the second sign-in, made at the earlier time, is the grant that has
        // to delete the token from the future.
        var back = Now;
        Now += TimeSpan.FromDays(365);
        await SignIn(ServiceAccount.Database);
        var ahead = Token;

        Now = back;
        await SignIn(ServiceAccount.Database);
        // The clock again shows the time at which that token was issued, so its dates alone would
        // let it in. Only its deletion explains the 401.
        Now += TimeSpan.FromDays(365);
        Token = ahead;

        Assert.Equal(HttpStatusCode.Unauthorized, (await Send("GET", "/db/lexora/a.json")).Status);
    }

    /// <summary>
    /// The audience names the same host as the Host header, so the two agree in each case and a
    /// refusal must come from the server knowing its own address. The {0} becomes the real port;
    /// the last case has none and keeps port 1.
    /// </summary>
    [Theory]
    [InlineData("localhost:{0}", HttpStatusCode.OK)]
    [InlineData("elsewhere.invalid:{0}", HttpStatusCode.BadRequest)]
    [InlineData("127.0.0.1:1", HttpStatusCode.BadRequest)]
    public async Task AForgedHostDoesNotMakeAnotherServersAssertionOurs(string host, HttpStatusCode expected)
    {
        HostHeader = string.Format(host, new Uri(Address).Port);

        var (status, _) = await Grant(Assertion(ServiceAccount.Database, claims => claims["aud"] = $"http://{HostHeader}/token"));

        Assert.Equal(expected, status);
    }

    /// <summary>
    /// Either content type must end in a 400 and not in an error of the server's own.
    /// </summary>
    [Theory]
    [InlineData("multipart/form-data; boundary=x")]
    [InlineData("application/x-www-form-urlencoded; charset=utf-7")]
    public async Task AFormThatCannotBeReadIsTheSendersFault(string type) =>
        Assert.Equal(HttpStatusCode.BadRequest, (await Send("POST", "/token", "junk", type)).Status);

    [Fact]
    public async Task AMissingForgedExpiredOrForeignTokenGets401AndChangesNothing()
    {
        // Issued when the test was set up, so one hour later it has just expired.
        var expired = Token;
        Now += TimeSpan.FromHours(1);
        // Null stands for a request without a token.
        await Refused("PUT", "/db/lexora/a.json", null, "forged", expired);
        await Refused("POST", Table, null, "forged");
        await SignIn(ServiceAccount.Table);
        // A token that is valid, but for the other account: each account opens only its own kind
        // of path here, and the answer is 401 as for a forged one.
        await Refused("PUT", "/db/lexora/a.json", Token);
        await SignIn(ServiceAccount.Database);
        await Refused("POST", Table, Token);

        // Looks at the stored data itself, since a status of 401 alone would not show that nothing
        // was written.
        using var data = new ServerData(Folder);
        Assert.Null(data.Read("a"));
        Assert.Empty(data.Events());
    }

    [Fact]
    public async Task ATokenSurvivesARestart()
    {
        // Restart does not sign in again, so the request below carries the token that the previous
        // server issued. Db fails on anything but 200, and null is the answer for a node that was
        // never written.
        await Restart();
        Assert.Equal("null", await Db("GET", "a"));
    }

    // A set that is there but does not open is kept as it is, since every game holds a copy; the start says which file.
    [Theory]
    [InlineData("fbi.p12", "", "fbi.p12")]
    [InlineData("gci.p12", "garbage", "gci.p12")]
    [InlineData("password.txt", "garbage\n", "password.txt")]
    [InlineData("password.txt", null, "password.txt: it is missing")]
    public async Task KeysArePrivateToTheUserAndNeverReplacedWhenDamaged(string file, string? damage, string named)
    {
        // A folder of its own, since the damage below must not reach the shared keys. The first
        // Restart makes the set that is then damaged.
        Keys = Path.Combine(Folder, "keys");
        await Restart();
        // Exactly read and write for the owner and nothing for others. Windows has no such modes
        // and the call would throw there, so the system is asked first.
        foreach (var key in Directory.GetFiles(Keys))
            Assert.True(OperatingSystem.IsWindows() || File.GetUnixFileMode(key) == (UnixFileMode.UserRead | UnixFileMode.UserWrite));
        if (damage == null)
            File.Delete(Path.Combine(Keys, file));
        else
            File.WriteAllText(Path.Combine(Keys, file), damage);
        // Taken after the damage, so the damaged file must also stay byte for byte as it is.
        var held = Directory.GetFiles(Keys).ToDictionary(key => key, File.ReadAllBytes);

        var failure = await Assert.ThrowsAsync<StartFailure>(Restart);

        // The closing bracket is left out, so the message may say more after the file name.
        Assert.Contains($"({named}", failure.Message);
        Assert.Contains("remove the folder to make new keys", failure.Message);
        Assert.All(held, key => Assert.Equal(key.Value, File.ReadAllBytes(key.Key)));
        // The comparison above covers only files that were there; the count shows that a deleted
        // one was not made again.
        Assert.Equal(held.Count, Directory.GetFiles(Keys).Length);
    }

    // The game's own server signs it in with the very same folder, so no other copy is lost.
    [Fact]
    public async Task KeysThatDoNotOpenAreMadeAnewWhereTheOneGameHoldsTheSameFolder()
    {
        (Keys, RenewDamagedKeys) = (Path.Combine(Folder, "keys"), true);
        await Restart();
        var password = File.ReadAllText(Path.Combine(Keys, KeyStores.PasswordFile));
        // Only one key store is damaged; the password file is left intact.
        File.WriteAllText(Path.Combine(Keys, "fbi.p12"), "");

        await Restart();
        // Signs with the key now in the folder, which shows that the renewed files and the running
        // server belong together.
        await SignIn(ServiceAccount.Database);

        // The password has changed although it was not damaged, so more than the one broken file
        // was replaced.
        Assert.NotEqual(password, File.ReadAllText(Path.Combine(Keys, KeyStores.PasswordFile)));
    }

    /// <summary>
    /// Moves exp along with iat, so the lifetime stays at 3500 seconds and only the date of issue
    /// can be at fault. With Now at 1000 and a lead of 300, iat is 1300 and exp is 4800.
    /// </summary>
    string IssuedAhead(ServiceAccount account, TimeSpan ahead)
    {
        var issued = (Now + ahead).ToUnixTimeSeconds();
        return Assertion(account, claims =>
        {
            claims["iat"] = issued;
            claims["exp"] = issued + 3500;
        });
    }

    /// <summary>
    /// Leaves Token at the last one tried, so a caller that needs a good one signs in again. The
    /// body is one that the table takes, so the token is what stands in the way.
    /// </summary>
    async Task Refused(string method, string path, params string?[] tokens)
    {
        foreach (var token in tokens)
        {
            Token = token;
            var (status, _) = await Send(method, path, """{"rows":[{"json":{"EventTimeStamp":1,"EventCategory":"OpenApp"}}]}""");
            Assert.Equal(HttpStatusCode.Unauthorized, status);
        }
    }
}
