/*
 * Checks FacebookAccount against a ScriptedNetwork, which the constructor installs as Sdk.Social
 * before a test body runs. A test scripts the answers through network.Graph, which gets the
 * requested path, then calls the account and looks at what its callbacks were given. Uploaded
 * events are read back from network.Sent by way of Sent, as pairs of name and sum in the order of
 * sending.
 */
using Lexora.Platform;

namespace Quillory.Tests;

public class AccountTests : OnlineTest
{
    /// <summary>
    /// Three dollar signs let the JSON end in two plain closing braces, with three braces needed to
    /// fill in a value. The next link carries the secret, so a log line that repeats the link whole
    /// would show it.
    /// </summary>
    const string FirstPage = $$$"""{"data":[{"id":"a"},{"id":"b"}],"paging":{"next":"page2?access_token={{{ScriptedNetwork.Secret}}}&after=2"}}""";

    readonly ScriptedNetwork network = new();

    public AccountTests() => Sdk.Social = network;

    /// <summary>
    /// Each row is an Error and a RawResult: an error beside a readable body, an error told only
    /// within the body, a body that is no JSON, and an empty one.
    /// </summary>
    public static TheoryData<string, string> Errors => new()
    {
        { "400 Bad Request", "{}" },
        { "", """{"error":{"message":"expired"}}""" },
        { "", "<html>" },
        { "", "" },
    };

    static FacebookAccount Account => FacebookAccount.Instance;

    [Fact]
    public void BeforeTheSdkIsReadyLoginsFailQuietlyAndEventsWaitInOrder()
    {
        network.IsInitialized = false;
        Account.Initial(null, new());
        // The failure has to come through the callback handed to Login; either of these shared
        // handlers being called fails the test.
        Account.OnLoginFailed = Account.OnLoginSuccess = () => Assert.Fail("Nobody is to be told.");
        (bool, string)? failure = null;

        Account.Login(null, (cancelled, message) => failure = (cancelled, message));
        Account.UploadLog(new() { EventCategory = EventCategory.OpenApp });
        Account.UploadLog(new() { EventCategory = EventCategory.EndPlay });
        Assert.Empty(network.Sent);
        network.CompleteInitialization();
        // This third event goes up after the SDK is ready, yet it has to stand behind the two that
        // waited.
        Account.UploadLog(new() { EventCategory = EventCategory.Mark });

        Assert.Equal((false, "Please check the network connection"), failure);
        Assert.Equal([("OpenApp", null), ("fb_mobile_level_achieved", null), ("fb_mobile_rate", null)], Sent());
        Assert.DoesNotContain(network.Sent.SelectMany(sent => sent.Parameters), parameter => parameter.Value is null);
    }

    [Fact]
    public void RatingsAndPurchasesCarryTheirValue()
    {
        Account.UploadLog(new EventEntity { EventCategory = EventCategory.Mark }.AddParameter("Star", 4));
        Account.UploadLog(new() { EventCategory = EventCategory.PurchaseSuccess });
        Account.AutoReportPurchaseEvent = false;
        // With the automatic report off and Money at 2.5, this one upload gives two entries, USD
        // and then PurchaseSuccess. That is why three uploads make four.
        Account.UploadLog(new EventEntity { EventCategory = EventCategory.PurchaseSuccess }.AddParameter("Money", 2.5m));

        Assert.Equal([("fb_mobile_rate", 4), ("PurchaseSuccess", 0), ("USD", 2.5f), ("PurchaseSuccess", 2.5f)], Sent());
    }

    [Fact]
    public void AnSdkThatWasReadyAlreadyLogsInAndGivesTheProfile()
    {
        // The name echoes the path, so one comparison covers both the request and the reading. The
        // number 7 is taken as an Id, the width "wide" comes out empty, and the height "50" reads
        // as 50.
        network.Graph = path => ScriptedNetwork.Json(
            $$"""{"id":7,"name":"{{path}}","picture":{"data":{"url":"u","width":"wide","height":"50"} } }""");
        Account.Initial(null, new() { PictureWidth = 20, PictureHeight = 30 });
        AccountInfoEntity? profile = null;

        Account.GetMyInfo(answer => profile = answer);

        Assert.Equal("Id:7,Name:me?fields=id,name,picture.width(20).height(30),PictureUri:u,PictureWidth:,PictureHeight:50", $"{profile}");
    }

    [Theory]
    [InlineData(false, "a,b,c")]
    [InlineData(true, "a,b")]
    public void FriendsAreWalkedPageByPageWithoutLoggingTheToken(bool secondIsCancelled, string expected)
    {
        var second = secondIsCancelled ? new() { Cancelled = true } : ScriptedNetwork.Json("""{"data":[{"id":"c"}],"paging":{"next":null}}""");

        Assert.Equal(expected, Assert.Single(Friends(second)));
        // The second page must have left a line in the log, or the missing secret below would
        // prove nothing.
        Assert.Contains(Logged, line => line.Contains("page2"));
        Assert.DoesNotContain(Logged, line => line.Contains(ScriptedNetwork.Secret));
    }

    [Theory]
    [MemberData(nameof(Errors))]
    public void AnErrorIsNeitherAProfileNorAListOfFriends(string error, string raw)
    {
        // The first page still reads well here and the error comes with the second, which makes
        // the whole answer null. A cancelled second page, in contrast, keeps a and b.
        Assert.Null(Assert.Single(Friends(new() { Error = error, RawResult = raw })));

        var profiles = new List<AccountInfoEntity?>();
        Account.GetMyInfo(profiles.Add);
        Assert.Null(Assert.Single(profiles));
    }

    /// <summary>
    /// Collects answers in a list so that a caller can tell one callback from none or two. Null
    /// stays null, apart from an empty list, which would join to an empty string.
    /// </summary>
    List<string?> Friends(SocialResult afterFirstPage)
    {
        var answers = new List<string?>();
        network.Graph = path => path.StartsWith("me/friends") ? ScriptedNetwork.Json(FirstPage) : afterFirstPage;
        Account.Initial(null, new());
        Account.GetFriendInGame(friends => answers.Add(friends is null ? null : string.Join(",", friends.Select(friend => friend.Id))));
        return answers;
    }

    List<(string, float?)> Sent() => network.Sent.ConvertAll(sent => (sent.Name, sent.Sum));
}
