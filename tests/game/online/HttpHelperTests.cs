/*
 * Exercises HttpHelper's blocking calls against the scripted server. Connect is not needed, as the
 * addresses are passed in and no token is involved. Each call returns a ResultEntity, which the
 * tests compare with what the server received or with what was left on disk.
 */
namespace Quillory.Tests;

public class HttpHelperTests : OnlineTest
{
    [Fact]
    public void AJsonRequestTakesTheSpecialHeadersOutOfTheCallersMap()
    {
        var headers = new Dictionary<string, string>
        {
            ["ContentType"] = "text/x-own",
            ["Authorization"] = "Bearer t",
            ["X-Other"] = "1",
        };
        Server.Answer = _ => (200, "é");

        var result = HttpHelper.Request(Server.Address + "/a", """{"b":"ü"}""", RequestMethod.Patch, headers, 5);

        var sent = Assert.Single(Server.Asked("/a"));
        Assert.Equal(("PATCH", """{"b":"ü"}"""), (sent.Method, sent.Body));
        Assert.Equal(("text/x-own", "Bearer t", "1"),
            (sent.Headers["Content-Type"], sent.Headers["Authorization"], sent.Headers["X-Other"]));
        // The helper removes the entries it handles from the caller's own dictionary, so a map
        // reused for a second call no longer carries them.
        Assert.Equal(["X-Other"], headers.Keys);
        Assert.Equal((true, "é"), (result.Success, result.Data));
    }

    [Fact]
    public void AFormIsSentUnescaped()
    {
        HttpHelper.Post(Server.Address + "/a", new() { ["one"] = "a b", ["two"] = 2 }, null, 5);

        var sent = Assert.Single(Server.Asked("/a"));
        // The space stays a space, where form encoding would make it a plus sign.
        Assert.Equal(("one=a b&two=2", "application/x-www-form-urlencoded"), (sent.Body, sent.Headers["Content-Type"]));
    }

    [Fact]
    public void EveryFailureIsAResult()
    {
        // The one-second limit below has to pass in real time.
        Host.Clock = TimeProvider.System;
        var givenUp = new TaskCompletionSource();
        Server.Answer = request =>
        {
            if (request.Target != "/slow")
                return (404, "no such thing");
            // Holds the answer past the client's limit; SetResult frees this thread at the end, so
            // it need not wait out its 30 seconds.
            givenUp.Task.Wait(TimeSpan.FromSeconds(30));
            return (200, "late");
        };
        ResultEntity Get(string url) => HttpHelper.Request(url, null, RequestMethod.Get, null, timeOut: 1);

        Assert.Equal("no such thing", HttpHelper.Request(Server.Address, null, RequestMethod.Get, null, 10).ErrorMsg);
        Assert.All([Server.Address + "/slow", "", "file:///etc/passwd", "http://127.0.0.1:1/"], url => Assert.False(Get(url).Success));
        givenUp.SetResult();
    }

    [Fact]
    public void ADownloadReplacesTheFileOnlyWhenItSucceeds()
    {
        var file = Path.Combine(Host.DataFolder, "file");
        Server.Answer = request => (request.Target == "/good" ? 200 : 500, request.Target);

        Assert.True(HttpHelper.DownLoadFile(Server.Address + "/good", null, RequestMethod.Get, file).Success);
        Assert.False(HttpHelper.DownLoadFile(Server.Address + "/bad", null, RequestMethod.Get, file).Success);
        // Each body is its own path, so "/good" shows that the later failure left the first
        // download in place.
        Assert.Equal("/good", File.ReadAllText(file));
    }
}
