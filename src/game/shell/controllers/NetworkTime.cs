namespace Quillory;

/// <summary>Asks web servers for the time, so that daily features do not rest on the device's clock alone.</summary>
public static class NetworkTime
{
    const string LogTag = nameof(GameController);

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);
    static readonly HttpClient Client = new(new SocketsHttpHandler { UseProxy = false });

    /// <summary>Tries the comma-separated addresses in turn, and answers once: in device time, or null when all fail.</summary>
    public static IEnumerator<Wait> Fetch(string addresses, Action<DateTime?>? answer)
    {
        foreach (var address in addresses.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            Log.Info(LogTag, $"正在请求{address}...");
            var request = Workers.Run(() => ReadDateHeader(address));
            yield return Wait.For(request);

            var header = request.Result;
            if (DateTimeOffset.TryParse(header, out var instant))
            {
                ServerClock.Observe(instant);
                var time = TimeZoneInfo.ConvertTime(instant, Host.Clock.LocalTimeZone).DateTime;
                Log.Info(LogTag, $"互联网UTC时间:{header},解析后:{time.ToDatetimeString()}");
                answer?.Invoke(time);
                yield break;
            }

            Log.Info(LogTag, $"[{address}]解析互联网时间[{header}]失败");
        }

        answer?.Invoke(null);
    }

    static async Task<string?> ReadDateHeader(string address)
    {
        try
        {
            using var patience = new CancellationTokenSource(Patience, Host.Clock);
            using var response = await Client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, patience.Token);
            return response.Headers.NonValidated.TryGetValues("date", out var date) ? date.ToString() : null;
        }
        catch (Exception)
        {
            return null; // a bad address, no route or no answer in time: all mean "ask the next"
        }
    }
}
