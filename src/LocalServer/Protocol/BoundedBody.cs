/*
 * Collects a stream into a byte array under a size cap, checking the declared length first and
 * then the bytes that really arrive.
 */
namespace LocalServer.Protocol;

/// <summary>Reads a request body, refusing it as soon as it is known to exceed the limit.</summary>
public static class BoundedBody
{
    public static async Task<byte[]> ReadAsync(Stream body, long? declaredLength, int maxBytes, CancellationToken cancellationToken)
    {
        // A null length compares as false, so an undeclared body goes on to the counted read.
        if (declaredLength > maxBytes)
        {
            throw new FormRejectedException(ResultCodes.TooLarge, "body too large");
        }
        var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await body.ReadAsync(chunk, cancellationToken).ConfigureAwait(false)) > 0)
        {
            // Tested before the write, so the buffer never grows past maxBytes; a body of exactly
            // maxBytes passes.
            if (buffer.Length + read > maxBytes)
            {
                throw new FormRejectedException(ResultCodes.TooLarge, "body too large");
            }
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }
}
