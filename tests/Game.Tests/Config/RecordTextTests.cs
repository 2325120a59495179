/*
 * Pins the text and the type ids of the config records. Two tests read a TableDirectory through
 * ZarloUtils.Read and compare ToString with literal text, so adding, renaming or moving a field of
 * those records breaks them. The last test finds the record types by reflection, so a new subclass
 * of ConfigRecord is covered without being listed.
 */
using System.Reflection;
using cfg;

namespace Game.Tests.Config;

public class RecordTextTests
{
    [Fact]
    public void A_card_reads_as_its_fields_in_declaration_order()
    {
        using var dir = new TableDirectory().With("qor_card", "card_extra_keys_reordered");
        var card = ZarloUtils.Read(dir.Path, _ => { }).Card[42];

        Assert.Equal("{ id:42,name:n,desc:d,sun:150,coolDown:30,needWarmUp:True,imgName:icon,}", card.ToString());
        Assert.Equal(-2057397453, card.GetTypeId());
    }

    [Fact]
    public void Enumerations_read_as_member_names_lists_as_their_elements_and_references_are_left_out()
    {
        using var dir = new TableDirectory();
        var tables = ZarloUtils.Read(dir.Path, _ => { });

        Assert.Equal("{ id:2005,name:pail walker,health:200,attack:10,attackInterval:1,speed:0.2,equipmentId:1,}",
            tables.Zombie[2005].ToString());
        Assert.Equal("{ waitTime:20,duration:10,bigWave:True,lastWave:True,isRandom:False,zombieIdList:[2004*2,2005],}",
            tables.ZombieTurn0.DataList[1].ToString());
        Assert.EndsWith("nextGroupId:0,nextType:Normal,nextTrigger:Immediate,gradeType:Neutral,}", tables.GarvoSayFixed[100].ToString());
    }

    public static TheoryData<Type> RecordTypes => new(typeof(ConfigRecord).Assembly.GetTypes()
        .Where(t => t.IsSubclassOf(typeof(ConfigRecord)) && !t.IsAbstract));

    [Theory]
    [MemberData(nameof(RecordTypes))]
    public void Every_record_type_has_the_hash_of_its_name_as_type_id(Type type)
    {
        var typeId = (int)type.GetField("TypeId", BindingFlags.Public | BindingFlags.Static)!.GetValue(null)!;
        // Multiplies by 31 and adds each character, so "AB" gives 65 * 31 + 66 = 2081. Longer
        // names overflow and wrap, which is how a negative id like the one above arises.
        var hash = 0;
        foreach (var c in type.Name) hash = unchecked(hash * 31 + c);

        Assert.Equal(hash, typeId);
        Assert.NotNull(type.GetMethod("Deserialize" + type.Name, BindingFlags.Public | BindingFlags.Static));
    }
}
