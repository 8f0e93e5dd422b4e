namespace Nimbro;

/// <summary>The values of <see cref="ResultEntity.ErrorCode"/> that all services share.</summary>
public static class ErrorCode
{
    public const string UnInitial = "0";
    public const string Cancel = "-1005";
}
