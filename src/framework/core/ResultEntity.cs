namespace Nimbro.Model;

/// <summary>The outcome of an operation that fails without throwing: a request, a purchase, a download.</summary>
public class ResultEntity
{
    public bool Success { get; set; } = true;
    public string? ErrorCode { get; set; }
    public string? ErrorMsg { get; set; }
    public object? Data { get; set; }
    public string? Remark { get; set; }

    public ResultEntity SetValue(bool success, string? errorMsg, string? errorCode = null)
    {
        Success = success;
        ErrorMsg = errorMsg;
        ErrorCode = errorCode;
        return this;
    }

    public override string ToString() =>
        $"Success:{Success},ErrorMsg:{ErrorMsg},ErrorCode:{ErrorCode},Remark:{Remark},Data:{Data}";
}
