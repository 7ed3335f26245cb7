using System.Text.Json;
using System.Text.Json.Serialization;

namespace StuntDrive.Logic.Content.Loading;

/// <summary>
/// Reads the course format's named values (piece types, hurdle and prop kinds, hazards) as camelCase text; any
/// other value is an error that lists the names the field takes.
/// </summary>
public sealed class CourseEnumConverter : JsonConverterFactory
{
    /// <summary>The start of the error message of a value that names none of the field's values.</summary>
    public const string Problem = "must be one of ";

    public override bool CanConvert(Type typeToConvert) => typeToConvert.IsEnum;

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(Named<>).MakeGenericType(typeToConvert))!;

    private sealed class Named<T> : JsonConverter<T>
        where T : struct, Enum
    {
        private static readonly (string Name, T Value)[] Values =
            Enum.GetValues<T>().Select(static v => (JsonNamingPolicy.CamelCase.ConvertName(v.ToString()), v)).ToArray();

        private static readonly string Expected = Problem + string.Join(", ", Values.Select(static v => v.Name));

        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType == JsonTokenType.String && reader.GetString() is { } text)
                foreach (var (name, value) in Values)
                    if (string.Equals(name, text, StringComparison.OrdinalIgnoreCase)) return value;
            throw new JsonException(Expected);
        }

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WriteStringValue(JsonNamingPolicy.CamelCase.ConvertName(value.ToString()));
    }
}
