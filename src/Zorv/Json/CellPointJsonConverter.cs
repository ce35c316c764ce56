/*
 * Writes a CellPoint as a two-number array when JsonUtils.Serialize meets one, since that method's
 * settings carry this converter, while reading through it throws.
 */
using Newtonsoft.Json;
using Zorv.Core;

namespace Zorv.Json;

/// <summary>Writes a cell as [x, z]. Cells are read back through <see cref="JsonParser"/>.</summary>
public sealed class CellPointJsonConverter : JsonConverter
{
    /// <summary>
    /// An exact match, so the cast in WriteJson meets no other type.
    /// </summary>
    public override bool CanConvert(Type objectType) => objectType == typeof(CellPoint);

    public override void WriteJson(JsonWriter writer, object? value, Newtonsoft.Json.JsonSerializer serializer)
    {
        var cell = (CellPoint)value!;
        writer.WriteStartArray();
        writer.WriteValue(cell.x);
        writer.WriteValue(cell.z);
        writer.WriteEndArray();
    }

    public override object ReadJson(
        JsonReader reader, Type objectType, object? existingValue, Newtonsoft.Json.JsonSerializer serializer) =>
        throw new NotImplementedException("Cells are read by their registered parser.");
}
