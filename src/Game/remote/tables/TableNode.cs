using System.Globalization;
using System.Text.Json;

namespace Client.RemoteConfigs;

/// <summary>A balancing table, or one of its sheets, rows or cells, read as forgivingly as a spreadsheet.</summary>
/// <remarks>
/// A key that is not there gives an absent node, which reads as null, 0 and false and has no members.
/// A key asked of a cell gives no value at all: <see cref="HasValue"/> is false, and any other use throws.
/// </remarks>
public sealed class TableNode
{
    private static readonly TableNode Absent = new(Kind.Absent);
    private static readonly TableNode Nothing = new(Kind.Nothing);
    private static readonly JsonDocumentOptions Lenient = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
    };

    private readonly Kind _kind;
    private readonly string? _text;
    private readonly OrderedDictionary<string, TableNode> _members = [];

    private TableNode(Kind kind, string? text = null) => (_kind, _text) = (kind, text);

    private enum Kind
    {
        Nothing,
        Absent,
        Null,
        Cell,
        Object,
        Array,
    }

    /// <summary>False for an absent node, a JSON null and no value at all.</summary>
    public bool HasValue => _kind > Kind.Null;

    /// <summary>True only for a cell that is there and holds the empty text.</summary>
    public bool IsEmptyText => _text is "";

    public bool IsArray => _kind == Kind.Array;

    public int Count => Present._members.Count;

    /// <summary>The members in document order; an array's items have their index as key.</summary>
    public IEnumerable<KeyValuePair<string, TableNode>> Members => Present._members;

    public IEnumerable<string> Keys => Present._members.Keys;

    public IEnumerable<TableNode> Values => Present._members.Values;

    /// <summary>A cell's text; null for anything else.</summary>
    public string? AsText => Present._text;

    /// <summary>The cell as a number; 0 when it is not one.</summary>
    public double AsDouble =>
        double.TryParse(AsText, NumberStyles.Float, CultureInfo.InvariantCulture, out double number)
        && double.IsFinite(number)
            ? number
            : 0;

    public int AsInt => (int)AsDouble;

    public float AsFloat => (float)AsDouble;

    /// <summary>False for "false", the empty text and an absent cell. Everything else is true, also the number 0.</summary>
    public bool AsBool => bool.TryParse(AsText, out bool flag) ? flag : !string.IsNullOrEmpty(AsText);

    private TableNode Present =>
        _kind != Kind.Nothing
            ? this
            : throw new InvalidOperationException("The table has a cell where a sheet or a row is expected.");

    private TableNode Missing => _kind is Kind.Cell or Kind.Null ? Nothing : Absent;

    public TableNode this[string? key] => HasKey(key) ? _members[key!] : Missing;

    /// <summary>The member at a position in document order.</summary>
    public TableNode this[int index] => index >= 0 && index < Count ? _members.GetAt(index).Value : Missing;

    /// <summary>The empty text is no error: it gives a cell, which has no sheets.</summary>
    /// <exception cref="JsonException">The text is malformed.</exception>
    public static TableNode Parse(string text)
    {
        if (text.Length == 0)
            return new TableNode(Kind.Cell, "");

        using var document = JsonDocument.Parse(text, Lenient);
        return From(document.RootElement);
    }

    public bool HasKey(string? key) => Count > 0 && key is not null && _members.ContainsKey(key);

    private static TableNode From(JsonElement element) =>
        element.ValueKind switch
        {
            JsonValueKind.Object => Of(
                Kind.Object,
                element.EnumerateObject().Select(member => (member.Name, member.Value))
            ),
            JsonValueKind.Array => Of(
                Kind.Array,
                element.EnumerateArray().Select((item, index) => ($"{index}", item))
            ),
            JsonValueKind.String => new(Kind.Cell, element.GetString()),
            JsonValueKind.Number => new(
                Kind.Cell,
                element.GetDouble().ToString(CultureInfo.InvariantCulture)
            ),
            JsonValueKind.True or JsonValueKind.False => new(Kind.Cell, element.GetRawText()),
            _ => new(Kind.Null),
        };

    private static TableNode Of(Kind kind, IEnumerable<(string key, JsonElement value)> members)
    {
        var node = new TableNode(kind);
        foreach (var (key, value) in members)
            node._members[key] = From(value);
        return node;
    }
}
