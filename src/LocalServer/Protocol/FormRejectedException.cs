namespace LocalServer.Protocol;

/// <summary>A request that cannot be read or must not be served; carries the result code to answer with.</summary>
public sealed class FormRejectedException(int resultCode, string reason) : Exception(reason)
{
    public int ResultCode { get; } = resultCode;
}
