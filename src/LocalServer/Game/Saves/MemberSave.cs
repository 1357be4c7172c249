using System.Globalization;
using LocalServer.Storage;

namespace LocalServer.Game.Saves;

/// <summary>
/// One save in progress: the sent values, the member's wallet and the member fields to write. Nothing reaches the
/// store until the endpoint has finished without a refusal.
/// </summary>
public sealed class MemberSave
{
    private readonly Dictionary<string, object> _changes = new(StringComparer.Ordinal);

    public MemberSave(GameRequest request, OwnValues values)
    {
        Request = request;
        Values = values;
        Wallet = Wallet.Of(request.Member);
    }

    public GameRequest Request { get; }

    public MemberRecord Member => Request.Member;

    public OwnValues Values { get; }

    public Wallet Wallet { get; }

    public DateTimeOffset Now => Request.Clock.GetUtcNow();

    public void Set(string memberField, object value) => _changes[memberField] = value;

    /// <summary>Copies every sent field that names a member field, converted to that field's stored type.</summary>
    public void StoreSentFields(OwnFieldList list)
    {
        foreach (var field in list.Fields.Where(field => field.StoredAs is not null && Values.Has(field.Name)))
        {
            var stored = MemberSchema.ByName[field.StoredAs!];
            Set(stored.Name, stored.Kind != MemberFieldKind.Text ? Values.Int(field.Name)
                : field.Kind == OwnFieldKind.Text ? Values.Text(field.Name)
                : Values.Int(field.Name).ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>A deadline the given number of seconds from now, in the stored Unix seconds.</summary>
    public long DeadlineIn(int seconds) => Now.ToUnixTimeSeconds() + seconds;

    public string Today => ServerClockText.Today(Request.Clock);

    public void Commit()
    {
        foreach (var (name, value) in Wallet.Stored())
        {
            _changes[name] = value;
        }
        Request.Members.Update(Member.MemberNo, _changes);
    }
}
