namespace Nimbro.Tools;

/// <summary>The header of a token that a service account signs.</summary>
sealed record TokenHeader(string alg, string typ)
{
    public static readonly TokenHeader Signed = new("RS256", "JWT");
}
