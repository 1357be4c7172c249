/*
 * Holds the fields twice: as a list, whose order the checksum needs, and as a dictionary for
 * lookup by name. The Require methods build on Find and turn a missing or unreadable value into a
 * Malformed rejection.
 */
using System.Globalization;

namespace LocalServer.Protocol;

/// <summary>A decoded form in the order its fields arrived; names are unique.</summary>
public sealed class RequestForm
{
    private readonly Dictionary<string, string> _byName;

    public RequestForm(IReadOnlyList<FormField> fields)
    {
        Fields = fields;
        _byName = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var field in fields)
        {
            // Names differ by case, so "a" and "A" may both appear.
            if (!_byName.TryAdd(field.Name, field.Value))
            {
                throw new FormRejectedException(ResultCodes.Malformed, "a field name repeats");
            }
        }
    }

    public IReadOnlyList<FormField> Fields { get; }

    /// <summary>
    /// Null means absent; a field sent without a value gives an empty string.
    /// </summary>
    public string? Find(string name) => _byName.GetValueOrDefault(name);

    public string Require(string name) =>
        Find(name) is { Length: > 0 } value
            ? value
            : throw new FormRejectedException(ResultCodes.Malformed, $"field {name} is missing");

    /// <summary>
    /// Accepts a leading minus or plus, but no spaces or separators; a number outside the int range
    /// is rejected too.
    /// </summary>
    public int RequireInt(string name) =>
        int.TryParse(Require(name), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw new FormRejectedException(ResultCodes.Malformed, $"field {name} is not a whole number");
}
