/*
 * Converts records with Json.NET through a resolver that sees public instance fields and not
 * properties. Arrays and lists travel inside an object with the single field "items": writing
 * wraps them, serializes and strips the wrapper from the text, and reading puts it back before
 * parsing. The wrapper classes, AddWrapperJSON and the two patterns must therefore agree on that
 * name.
 */
using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace QzGamekit;

/// <summary>Turns a record into JSON text and back by its public fields, those of its base first.</summary>
public static partial class QzJSONFormatter
{
    public const bool c_PrettyPrint = true;

    /// <summary>
    /// Text after the record is an error, and text that looks like a date is not converted on its
    /// own.
    /// </summary>
    private static readonly JsonSerializerSettings s_Settings = new()
    {
        ContractResolver = new FieldResolver(),
        DateParseHandling = DateParseHandling.None,
        CheckAdditionalContent = true,
    };

    public static string ToString(object record, bool prettyPrint = c_PrettyPrint)
    {
        var text = new StringWriter(CultureInfo.InvariantCulture) { NewLine = "\n" };
        // WrapperIndent removes one level of exactly four spaces after "\n", so the indentation
        // and the line ending set here must match it.
        using var writer = new JsonTextWriter(text) { Formatting = prettyPrint ? Formatting.Indented : Formatting.None, Indentation = 4 };
        JsonSerializer.Create(s_Settings).Serialize(writer, record);
        return text.ToString();
    }

    public static string ToString<T>(T[] items, bool prettyPrint = c_PrettyPrint) =>
        RemoveWrapperJSON(ToString(new ArrayWrapper<T> { items = items }, prettyPrint));

    public static string ToString<T>(List<T> items, bool prettyPrint = c_PrettyPrint) =>
        RemoveWrapperJSON(ToString(new ListWrapper<T> { items = items }, prettyPrint));

    /// <exception cref="JsonException">The text does not hold such a record.</exception>
    public static T ToObject<T>(string json) =>
        JsonConvert.DeserializeObject<T>(json, s_Settings) ?? throw new JsonSerializationException("The text holds no record.");

    public static T[] ToArray<T>(string json) => ToObject<ArrayWrapper<T>>(AddWrapperJSON(json)).items;

    public static List<T> ToList<T>(string json) => ToObject<ListWrapper<T>>(AddWrapperJSON(json)).items;

    public static string AddWrapperJSON(string json) => json.StartsWith('[') ? $"{{\"items\":{json}}}" : json;

    /// <summary>
    /// Compact {"items":[1,2]} loses its head, then its last brace, leaving [1,2]. In indented text
    /// each line also moves one level left. Line breaks inside values are escaped in JSON, so the
    /// pattern cannot touch them.
    /// </summary>
    public static string RemoveWrapperJSON(string json) =>
        json.StartsWith('{') ? WrapperIndent().Replace(WrapperHead().Replace(json, ""), Environment.NewLine)[..^1] : json;

    [GeneratedRegex("""^\{\s*"items"\s*:\s*""")]
    private static partial Regex WrapperHead();

    [GeneratedRegex(@"\n\s\s\s\s")]
    private static partial Regex WrapperIndent();

    private sealed class ArrayWrapper<T>
    {
        /// <summary>
        /// The initial value remains when an object has no "items", giving an empty array.
        /// </summary>
        public T[] items = [];
    }

    private sealed class ListWrapper<T>
    {
        public List<T> items = [];
    }

    private sealed class FieldResolver : DefaultContractResolver
    {
        /// <summary>
        /// The recursion ends at object, which has no base. DeclaredOnly keeps inherited fields
        /// from being listed twice, so id, createdAt and updateAt come once, ahead of a stored
        /// record's own fields.
        /// </summary>
        protected override List<MemberInfo> GetSerializableMembers(Type type) =>
        [
            .. type.BaseType is { } parent ? GetSerializableMembers(parent) : [],
            .. type.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly),
        ];
    }
}
