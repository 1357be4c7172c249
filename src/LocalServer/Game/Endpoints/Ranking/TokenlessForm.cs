using LocalServer.Protocol;

namespace LocalServer.Game.Endpoints.Ranking;

/// <summary>
/// The ranking pages post the common fields and the checksum only, without the member's token: any other field,
/// the token included, or another order makes the form malformed.
/// </summary>
public static class TokenlessForm
{
    private static readonly string[] Names =
    [
        CommonFields.ClientLanguage, CommonFields.Server, CommonFields.DeviceId, CommonFields.Timestamp,
        CommonFields.UpdateCount, CommonFields.Checksum,
    ];

    public static void EnsureCommonOnly(RequestForm form)
    {
        if (!form.Fields.Select(field => field.Name).SequenceEqual(Names, StringComparer.Ordinal))
        {
            throw new FormRejectedException(ResultCodes.Malformed, "a ranking form carries the common fields only");
        }
    }
}
