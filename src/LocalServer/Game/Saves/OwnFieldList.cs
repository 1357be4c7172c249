using System.Globalization;
using LocalServer.Protocol;

namespace LocalServer.Game.Saves;

/// <summary>
/// The exact own fields of an endpoint, in order. A form is admitted only when the fields between <c>TOKEN</c> and
/// <c>checksum</c> are these names in this order (optional ones may be missing) and every value reads as its kind.
/// </summary>
public sealed class OwnFieldList(params OwnField[] fields)
{
    public IReadOnlyList<OwnField> Fields { get; } = fields;

    public OwnFieldList Then(params OwnField[] more) => new([.. Fields, .. more]);

    /// <summary>True when the names, in this order, are a form this list admits.</summary>
    public bool Admits(IReadOnlyList<string> names)
    {
        var next = 0;
        foreach (var field in Fields)
        {
            if (next < names.Count && names[next] == field.Name)
            {
                next++;
            }
            else if (!field.Optional)
            {
                return false;
            }
        }
        return next == names.Count;
    }

    /// <summary>True when the form's fields between <c>TOKEN</c> and <c>checksum</c> have this list's names in its order.</summary>
    public bool Admits(RequestForm form) => Admits([.. OwnPart(form).Select(field => field.Name)]);

    public OwnValues Read(RequestForm form)
    {
        var own = OwnPart(form);
        if (!Admits([.. own.Select(field => field.Name)]))
        {
            throw new FormRejectedException(ResultCodes.Malformed, "own fields differ from the endpoint's list");
        }
        var kinds = Fields.ToDictionary(field => field.Name, field => field.Kind, StringComparer.Ordinal);
        foreach (var field in own.Where(field => !Readable(kinds[field.Name], field.Value)))
        {
            throw new FormRejectedException(ResultCodes.Malformed, $"field {field.Name} is not a {kinds[field.Name]}");
        }
        return new OwnValues(own.ToDictionary(field => field.Name, field => field.Value, StringComparer.Ordinal));
    }

    /// <summary>The fields after <c>TOKEN</c>, without the closing checksum the pipeline has verified.</summary>
    private static List<FormField> OwnPart(RequestForm form)
    {
        var fields = form.Fields;
        var token = fields.ToList().FindIndex(field => field.Name == CommonFields.Token);
        if (token < 0)
        {
            throw new FormRejectedException(ResultCodes.Malformed, "field TOKEN is missing");
        }
        var end = fields[^1].Name == CommonFields.Checksum ? fields.Count - 1 : fields.Count;
        return [.. fields.Skip(token + 1).Take(end - token - 1)];
    }

    private static bool Readable(OwnFieldKind kind, string value) => kind switch
    {
        OwnFieldKind.Int => int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _),
        OwnFieldKind.Long => long.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _),
        OwnFieldKind.BigNumber => BigNumberText.TryParse(value, out _),
        _ => true,
    };
}
