namespace Game.Net;

/// <summary>A reply record a request reads itself instead of the common record.</summary>
public interface IOwnReply
{
    int resultCode { get; }

    string error { get; }
}
