/*
 * Holds one row of the plant table, read from JSON by the constructor and immutable afterwards.
 */
using System.Text.Json;

namespace cfg;

/// <summary>A plant kind.</summary>
public sealed class PlantEntity : ConfigRecord
{
    /// <summary>
    /// Equals HashTypeName("PlantEntity"): the wrapped sum is 3682113038 unsigned, which is
    /// -612854258 as a signed int. Renaming the class calls for a new number.
    /// </summary>
    public const int TypeId = -612854258;

    public PlantEntity(JsonElement record)
    {
        Id = RecordReader.ReadInt(record, "id");
        Name = RecordReader.ReadString(record, "name");
        Health = RecordReader.ReadInt(record, "health");
        // An integer outside the PlantType members is kept rather than rejected, so code that
        // switches on Type needs a default case.
        Type = RecordReader.ReadEnum<qor.PlantType>(record, "type");
        ImgName = RecordReader.ReadString(record, "img_name");
    }

    /// <summary>Record id; the table key.</summary>
    public int Id { get; }

    /// <summary>Display name.</summary>
    public string Name { get; }

    /// <summary>Hit points of a new plant.</summary>
    public int Health { get; }

    /// <summary>Plant role.</summary>
    public qor.PlantType Type { get; }

    /// <summary>Image name.</summary>
    public string ImgName { get; }

    public static PlantEntity DeserializePlantEntity(JsonElement record) => new(record);

    public override int GetTypeId() => TypeId;

    public override string ToString() =>
        new RecordText().Add("id", Id).Add("name", Name).Add("health", Health).Add("type", Type)
            .Add("imgName", ImgName).ToString();
}
