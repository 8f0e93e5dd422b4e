namespace Quillory;

public partial class CommHelper
{
    const int GeoIpTimeOut = 10;

    /// <summary>Asks the geo-IP service for the player's address and country. An unreadable answer throws.</summary>
    public static async Task<(bool Success, string? IP, string? CountryCode)> GetIP()
    {
        if (Settings.Get("GeoIpUrl") is not { Length: > 0 } service)
            return (false, null, null);

        var result = await HttpHelper.RequestAsync(service, null, RequestMethod.Get, null, GeoIpTimeOut);
        return result.Success && result.Data?.ToString() is { Length: > 0 } json && JSon.Deserialize<TT1>(json) is { } place
            ? (true, place.ip, place.countryCode)
            : (false, null, null);
    }

    /// <summary>The geo-IP service's answer.</summary>
    public record TT1(string? ip, string? countryCode, string? countryName, string? cityName);
}
