/*
 * Holds the advert units and links of a small JSON document and reads them from its text. TryParse
 * checks the size, then the shape, and only then fills a new record, so a refused document never
 * gives a half-filled one. The properties can be set only at creation, so a new document means a
 * new record for the caller to put in use. Property names serve as JSON keys and as log labels.
 */
using System.Text;
using System.Text.Json;

namespace LittleBakery.Game.Ads;

/// <summary>The advert units and links of the configuration document; a missing member stays null.</summary>
public sealed record AdsId
{
    /// <summary>
    /// Compared with string.Length, so it counts UTF-16 characters: 65536 of them pass and 65537
    /// are refused.
    /// </summary>
    public const int MaxDocumentChars = 64 * 1024;

    public string? App_Open { get; init; }

    public string? Banner { get; init; }

    public string? Interstitial { get; init; }

    public string? Native { get; init; }

    /// <summary>
    /// Opened by Cross_Promotion.Policy.
    /// </summary>
    public string? Privacy_Policy { get; init; }

    public string? Rewarded { get; init; }

    public string? Rewarded_Interstitial { get; init; }

    /// <summary>
    /// Used in two places: promotion button 1 opens it, and so does the closing of an interstitial.
    /// </summary>
    public string? Url1 { get; init; }

    public string? Url2 { get; init; }

    public string? Url3 { get; init; }

    public string? Url4 { get; init; }

    public string? Url5 { get; init; }

    /// <summary>"Url1" … "Url5" by number; null outside 1 … 5.</summary>
    public string? Url(int number) => number switch
    {
        1 => Url1,
        2 => Url2,
        3 => Url3,
        4 => Url4,
        5 => Url5,
        _ => null,
    };

    /// <summary>
    /// Reads a document that is one JSON object whose members are all strings. Anything else (not JSON, an
    /// array, a nested or non-string member, a body over 64 KB) is refused with the reason, so the record in
    /// use stays as it was.
    /// </summary>
    public static bool TryParse(string? body, out AdsId record, out string error)
    {
        // Both outputs are set before the first check, so a refusal hands back a blank record and
        // not null. Callers must test the result before they store it.
        record = new AdsId();
        error = "";
        if (body is null || body.Length == 0)
        {
            error = "the document is empty";
            return false;
        }

        if (body.Length > MaxDocumentChars)
        {
            error = $"the document is larger than {MaxDocumentChars / 1024} KB";
            return false;
        }

        try
        {
            // Depth 2 allows the root object and one level inside it. A member holding {}
            // therefore parses and is refused below by name, while deeper nesting makes the parser
            // throw and ends in the catch.
            using var doc = JsonDocument.Parse(body, new JsonDocumentOptions { MaxDepth = 2 });
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                error = "the document is not a JSON object";
                return false;
            }

            var members = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var member in doc.RootElement.EnumerateObject())
            {
                // A JSON null is not a string either, so an unset member must be left out of the
                // document. Unknown members are checked too, although nothing reads them
                // afterwards.
                if (member.Value.ValueKind != JsonValueKind.String)
                {
                    error = $"the member \"{member.Name}\" is not a string";
                    return false;
                }

                // When a name occurs twice the later value wins.
                members[member.Name] = member.Value.GetString() ?? "";
            }

            // Keys match by exact case, so "banner" does not fill Banner. Because nameof supplies
            // the keys, renaming a property changes which member of the document it reads.
            string? Get(string key) => members.TryGetValue(key, out var v) ? v : null;
            record = new AdsId
            {
                App_Open = Get(nameof(App_Open)),
                Banner = Get(nameof(Banner)),
                Interstitial = Get(nameof(Interstitial)),
                Native = Get(nameof(Native)),
                Privacy_Policy = Get(nameof(Privacy_Policy)),
                Rewarded = Get(nameof(Rewarded)),
                Rewarded_Interstitial = Get(nameof(Rewarded_Interstitial)),
                Url1 = Get(nameof(Url1)),
                Url2 = Get(nameof(Url2)),
                Url3 = Get(nameof(Url3)),
                Url4 = Get(nameof(Url4)),
                Url5 = Get(nameof(Url5)),
            };
            return true;
        }
        catch (JsonException ex)
        {
            error = "the document is not valid JSON: " + ex.Message;
            return false;
        }
    }

    /// <summary>The text form written to the log.</summary>
    public override string ToString()
    {
        var text = new StringBuilder("AdsId { ");
        // Null and empty values are written alike, so the log does not tell a missing member from
        // an empty one.
        void Add(string name, string? value) => text.Append(name).Append(" = ").Append(value ?? "").Append(", ");
        Add(nameof(App_Open), App_Open);
        Add(nameof(Banner), Banner);
        Add(nameof(Interstitial), Interstitial);
        Add(nameof(Native), Native);
        Add(nameof(Privacy_Policy), Privacy_Policy);
        Add(nameof(Rewarded), Rewarded);
        Add(nameof(Rewarded_Interstitial), Rewarded_Interstitial);
        Add(nameof(Url1), Url1);
        Add(nameof(Url2), Url2);
        Add(nameof(Url3), Url3);
        Add(nameof(Url4), Url4);
        Add(nameof(Url5), Url5);
        // Removes the ", " that the last Add left behind.
        text.Length -= 2;
        return text.Append(" }").ToString();
    }
}
