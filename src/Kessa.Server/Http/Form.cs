/*
 * Decodes a posted body once as UTF-8 form data and checks a field only when it is asked for;
 * Number reads through Text, so a repeated field is refused before it is parsed.
 */
using System.Collections.Specialized;
using System.Globalization;
using System.Text;
using System.Web;

namespace Kessa.Server.Http;

/// <summary>The fields of a posted form. Asking for one that is missing or malformed refuses the request.</summary>
public sealed class Form(byte[] body)
{
    private readonly NameValueCollection fields = HttpUtility.ParseQueryString(Encoding.UTF8.GetString(body));

    public bool Has(string name) => fields[name] is not null;

    public string Text(string name, string? absent = null) => fields.GetValues(name) switch
    {
        [var value] => value,
        null => absent ?? throw new RefusalException($"The field {name} is missing."),
        _ => throw new RefusalException($"The field {name} is given more than once."),
    };

    /// <summary>
    /// "-1" parses but fails the default min; spaces, separators and values beyond int do not
    /// parse.
    /// </summary>
    public int Number(string name, int min = 0, int max = int.MaxValue) =>
        int.TryParse(Text(name), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number)
        && number >= min && number <= max
            ? number
            : throw new RefusalException($"The field {name} must be a whole number from {min} to {max}.");

    /// <summary>
    /// Only absence gives null: an empty or negative value is present, so Number refuses it.
    /// </summary>
    public int? OptionalNumber(string name) => Has(name) ? Number(name) : null;
}
