namespace Lexora.Server;

/// <summary>The REST face of the database: the node "a/b" is at ".../a/b.json".</summary>
/// <param name="report">Told of a failure to bring the boards up to date after a read.</param>
sealed class DatabaseRoutes(GameDatabase database, Action<Exception> report)
{
    const string Suffix = ".json";

    public async Task Handle(HttpContext context)
    {
        var address = context.RouteValue("path");
        if (!address.EndsWith(Suffix, StringComparison.Ordinal))
            throw new BadHttpRequestException($"The path must end in {Suffix}.");
        var answer = await Perform(context, JsonTree.ParsePath(address[..^Suffix.Length]));
        if (context.Request.Query["print"] == "silent")
        {
            context.Response.StatusCode = StatusCodes.Status204NoContent;
            return;
        }
        // The port differs from run to run, so the samples' picture addresses are completed on the way out.
        var origin = JsonEncodedText.Encode(context.Origin());
        await context.WriteJsonText(answer.ToText().Replace($"\"{SamplePlayer.ServerMark}/", $"\"{origin}/"));
    }

    async Task<JsonNode?> Perform(HttpContext context, string[] path)
    {
        switch (context.Request.Method)
        {
            case "GET":
                // After the read, which may find what is due.
                var node = database.Get(path);
                if (GameDatabase.IsBoard(path))
                    database.CatchUpSoon(report);
                return node;
            case "PUT":
                var value = await context.ReadJson();
                GameDatabase.RefuseScoresOutOfReach(path, value);
                database.Set(path, value);
                return value;
            case "PATCH":
                var children = await context.ReadJson() as JsonObject ?? throw new BadHttpRequestException("PATCH takes an object.");
                foreach (var (key, child) in children)
                    GameDatabase.RefuseScoresOutOfReach([.. path, key], child);
                database.Merge(path, children);
                return children;
            case "POST":
                var added = await context.ReadJson();
                // Whatever key the child gets, it lands where a child of that name would.
                GameDatabase.RefuseScoresOutOfReach([.. path, ""], added);
                return new JsonObject { ["name"] = database.Add(path, added) };
            case "DELETE":
                database.Set(path, null);
                return null;
            default:
                throw new BadHttpRequestException("Method not allowed.", StatusCodes.Status405MethodNotAllowed);
        }
    }
}
