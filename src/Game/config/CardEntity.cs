using System.Text.Json;

namespace cfg;

/// <summary>A card of the card tray.</summary>
public sealed class CardEntity : ConfigRecord
{
    public const int TypeId = -2057397453;

    public CardEntity(JsonElement record)
    {
        Id = RecordReader.ReadInt(record, "id");
        Name = RecordReader.ReadString(record, "name");
        Desc = RecordReader.ReadString(record, "desc");
        Sun = RecordReader.ReadInt(record, "sun");
        CoolDown = RecordReader.ReadFloat(record, "cool_down");
        NeedWarmUp = RecordReader.ReadBool(record, "need_warm_up");
        ImgName = RecordReader.ReadString(record, "img_name");
    }

    /// <summary>Record id; the table key.</summary>
    public int Id { get; }

    /// <summary>Display name.</summary>
    public string Name { get; }

    /// <summary>Description text.</summary>
    public string Desc { get; }

    /// <summary>Sun cost.</summary>
    public int Sun { get; }

    /// <summary>Cooldown in seconds.</summary>
    public float CoolDown { get; }

    /// <summary>The card starts the battle cooling down.</summary>
    public bool NeedWarmUp { get; }

    /// <summary>Icon name; may be empty.</summary>
    public string ImgName { get; }

    public static CardEntity DeserializeCardEntity(JsonElement record) => new(record);

    public override int GetTypeId() => TypeId;

    public override string ToString() =>
        new RecordText().Add("id", Id).Add("name", Name).Add("desc", Desc).Add("sun", Sun).Add("coolDown", CoolDown)
            .Add("needWarmUp", NeedWarmUp).Add("imgName", ImgName).ToString();
}
