/*
 * Loads fixture tables through ZarloUtils and checks the records, links, log lines and errors that
 * come out. Most tests build a TableDirectory, swap a file in it, and call Read, which hands back
 * a Tables object to inspect. The rest call LoadDirectory or InitLoad, which publish their result
 * in the static ZarloUtils.Tables and GAME_CONF_DIR. Those tests therefore end in a finally block
 * that calls RestoreShippedTables, so that later tests do not see fixture data.
 */
using cfg;
using cfg.qor;

namespace Game.Tests.Config;

public class TableLoadingTests
{
    /// <summary>
    /// Without a list the log lines are dropped, so a test passes one only when it checks what was
    /// logged.
    /// </summary>
    private static Tables Read(TableDirectory dir, List<string> log = null) => ZarloUtils.Read(dir.Path, line => log?.Add(line));

    /// <summary>
    /// The record is a zero-based position in the file, not an id. A record of -1 with a null key
    /// means the whole file is at fault, and a null key with a real record means the record itself
    /// is. The last column only has to occur somewhere in the message.
    /// </summary>
    public static TheoryData<string, string, string, int, string, string> BrokenFiles => new()
    {
        // table replaced, fixture, file named, record, key, part of the problem
        { "qor_card", "card_string_id", "qor_card.json", 2, "id", "expected a number, got the string \"3\"" },
        { "qor_card", "card_bool_as_number", "qor_card.json", 0, "need_warm_up", "expected true or false, got the number 1" },
        { "qor_card", "card_duplicate_id", "qor_card.json", 2, "id", "duplicate id 7, first used by record 0" },
        { "qor_level_plantlevelprobability", "probability_duplicate_level", "qor_level_plantlevelprobability.json", 2, "level", "duplicate level 1" },
        { "qor_card", "card_missing_key", "qor_card.json", 0, "img_name", "missing" },
        { "qor_card", "card_fraction_sun", "qor_card.json", 0, "sun", "whole number" },
        { "qor_card", "card_null_name", "qor_card.json", 0, "name", "expected a string, got null" },
        { "qor_card", "card_not_object", "qor_card.json", 1, null, "expected an object, got the number 5" },
        { "qor_card", "object_root", "qor_card.json", -1, null, "array of records" },
        { "qor_zombieturn1", "wave_number_entry", "qor_zombieturn1.json", 0, "zombie_id_list", "element 1 must be a string" },
        { "qor_gamestrengthen", "broken", "qor_gamestrengthen.json", -1, null, "not valid JSON at line" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_file_stops_the_load_with_an_error_naming_file_record_and_key(
        string table, string fixture, string file, int record, string key, string problem)
    {
        using var dir = new TableDirectory().With(table, fixture);

        var error = Assert.Throws<TableException>(() => Read(dir));

        Assert.Equal(file, error.File);
        Assert.Equal(record, error.Record);
        Assert.Equal(key, error.Key);
        Assert.Contains(problem, error.Message);
        // The message must open with the file name even though File carries it too, because the
        // message is what reaches the log.
        Assert.StartsWith(file + ": ", error.Message);
    }

    [Theory]
    [InlineData("broken", "not valid JSON")]
    [InlineData(null, "file not found")]
    public void An_unreadable_file_is_logged_then_raised(string fixture, string problem)
    {
        // The clean directory already holds the zombie table, so the null case has to delete it to
        // get a missing file.
        using var dir = new TableDirectory();
        if (fixture == null) dir.Without("qor_zombie");
        else dir.With("qor_zombie", fixture);
        var log = new List<string>();

        var error = Assert.Throws<TableException>(() => Read(dir, log));

        Assert.Equal("qor_zombie.json", error.File);
        Assert.Contains(problem, error.Message);
        // The whole list is compared, so the load must log the general message first, then the
        // exception's own message, and nothing else.
        Assert.Equal([TableFileLoader.LoadFailedMessage, error.Message], log);
    }

    [Theory]
    [InlineData("empty", true)]
    [InlineData("empty_array", false)]
    public void An_empty_table_file_gives_no_rows_and_the_other_tables_still_load(string fixture, bool logged)
    {
        using var dir = new TableDirectory().With("qor_card", fixture);
        var log = new List<string>();

        var tables = Read(dir, log);

        Assert.Empty(tables.Card.DataList);
        Assert.Empty(tables.Card.DataMap);
        // The eight plants show that the load went on past the empty card table.
        Assert.Equal(8, tables.Plant.DataList.Count);
        Assert.Equal(logged, log.Any(l => l.StartsWith(TableFileLoader.EmptyFileMessage) && l.Contains("qor_card.json")));
        // The count also rules out unrelated lines: a file with no content logs once, while a
        // valid empty array logs nothing.
        Assert.Equal(logged ? 1 : 0, log.Count);
    }

    [Fact]
    public void Records_keep_file_order_and_are_found_by_key()
    {
        using var dir = new TableDirectory();
        var tables = Read(dir);

        // The ids run from 1001 to 1008, which puts card 1003 at index 2 in the lines below.
        // Assert.Same then requires each way of looking it up to return the very object in the
        // list, not an equal one.
        Assert.Equal(Enumerable.Range(1001, 8), tables.Card.DataList.Select(c => c.Id));
        Assert.Same(tables.Card.DataList[2], tables.Card[1003]);
        Assert.Same(tables.Card.DataList[2], tables.Card.Get(1003));
        Assert.Same(tables.Card.DataList[2], tables.Card.DataMap[1003]);
        Assert.Null(tables.Card.GetOrDefault(999));
        Assert.Throws<KeyNotFoundException>(() => tables.Card[999]);
        Assert.Equal(0.92f, tables.PlantLevelProbability[1].Probability);
        Assert.Equal(["2004*2", "2005"], tables.ZombieTurn0.DataList[1].ZombieIdList);
        // a list table keeps rows that share an id
        Assert.Equal(Enumerable.Range(0, 11), tables.PlantLevel.DataList.Select(r => r.Level));
        // All eleven rows, levels 0 to 10, carry id 1001, so a map keyed by id could hold only one
        // of them.
        Assert.All(tables.PlantLevel.DataList, r => Assert.Equal(1001, r.Id));
    }

    [Fact]
    public void References_link_to_records_of_other_tables_or_stay_null()
    {
        using var dir = new TableDirectory();
        var tables = Read(dir);

        Assert.Null(tables.Zombie[2004].EquipmentId_Ref);
        Assert.Same(tables.ZombieEquipment[1], tables.Zombie[2005].EquipmentId_Ref);
        var question = tables.GarvoSaySelect[100];
        Assert.Same(tables.GarvoSayOption[1], question.OptionAId_Ref);
        Assert.Same(tables.GarvoSayOption[2], question.OptionBId_Ref);
    }

    [Fact]
    public void Extra_keys_are_ignored_and_key_order_does_not_matter()
    {
        using var dir = new TableDirectory().With("qor_card", "card_extra_keys_reordered");
        var card = Read(dir).Card[42];

        // Comparing one tuple checks six fields together, so a value read under the wrong key
        // shows up beside the others.
        Assert.Equal(("n", "d", 150, 30f, true, "icon"), (card.Name, card.Desc, card.Sun, card.CoolDown, card.NeedWarmUp, card.ImgName));
    }

    [Fact]
    public void An_enum_value_outside_its_members_is_kept_as_that_integer()
    {
        using var dir = new TableDirectory().With("qor_plant", "plant_type_outside");
        var plants = Read(dir).Plant;

        // The cast compares the stored numbers, since 9 has no enum member to compare with.
        Assert.Equal([0, 9, 2], plants.DataList.Select(p => (int)p.Type));
        Assert.Equal(PlantType.BATTLE, plants[3].Type);
    }

    /// <summary>
    /// The message names the file where the problem shows, which need not be the file replaced:
    /// emptying qor_plant is reported against qor_card, whose card 1001 then has no plant.
    /// </summary>
    [Theory]
    [InlineData("qor_zombieturn0", "empty_array", "qor_zombieturn0.json: the table has no waves")]
    [InlineData("qor_zombieturn0", "empty", "qor_zombieturn0.json: the file is empty")]
    [InlineData("qor_zombieturn1", "wave_unknown_zombie", "qor_zombieturn1.json: record 0, key zombie_id_list: zombie 2099 is not in qor_zombie.json")]
    [InlineData("qor_plant", "empty_array", "qor_card.json: record 0, key id: card 1001 has no plant in qor_plant.json")]
    public void The_game_refuses_tables_that_the_checker_rejects(string table, string fixture, string message)
    {
        // The clean tables are loaded first so that there is a known published object to compare
        // with after the refusal.
        using var clean = new TableDirectory();
        using var broken = new TableDirectory().With(table, fixture);
        try
        {
            ZarloUtils.LoadDirectory(clean.Path);
            var loaded = ZarloUtils.Tables;
            var output = global::Utils.Debug.Output;
            // Debug.Output is shared by the process, so the previous writer is kept and put back
            // in the inner finally even when an assertion fails.
            global::Utils.Debug.Output = TextWriter.Null;
            try
            {
                var error = Assert.Throws<TableException>(() => ZarloUtils.LoadDirectory(broken.Path));

                Assert.Equal(message, error.Message);
            }
            finally
            {
                global::Utils.Debug.Output = output;
            }
            Assert.Same(loaded, ZarloUtils.Tables);
        }
        finally
        {
            RestoreShippedTables();
        }
    }

    [Fact]
    public void The_published_tables_change_only_when_a_load_succeeds()
    {
        using var clean = new TableDirectory();
        // A card fixture takes the place of the plant table. The test asks only for a
        // TableException, whichever problem raises it.
        using var broken = new TableDirectory().With("qor_plant", "card_string_id");
        var output = global::Utils.Debug.Output;
        global::Utils.Debug.Output = TextWriter.Null;
        try
        {
            ZarloUtils.LoadDirectory(clean.Path);
            var loaded = ZarloUtils.Tables;

            Assert.Throws<TableException>(() => ZarloUtils.LoadDirectory(broken.Path));

            Assert.Same(loaded, ZarloUtils.Tables);
            // The directory setting moves to the broken path although the load failed, so after a
            // failure it need not name the folder the published tables came from.
            Assert.Equal(broken.Path, ZarloUtils.GAME_CONF_DIR);
        }
        finally
        {
            global::Utils.Debug.Output = output;
            RestoreShippedTables();
        }
    }

    [Fact]
    public void The_game_reads_the_streaming_assets_folder()
    {
        using var clean = new TableDirectory();
        var streamingAssets = Path.Combine(clean.Path, "StreamingAssets");
        // Only the parent folder is created, because Directory.Move requires that the destination
        // "output" does not exist yet.
        Directory.CreateDirectory(Path.Combine(streamingAssets, "Zarlo"));
        // a second clean copy, moved under the first so that it goes with it
        Directory.Move(new TableDirectory().Path, Path.Combine(streamingAssets, "Zarlo", "output"));
        var host = new Engine.Hosting.HeadlessHost();
        host.Host.StreamingAssetsPath = streamingAssets;
        try
        {
            ZarloUtils.InitLoad();

            // The expected path is joined with forward slashes rather than Path.Combine, because
            // the two strings are compared exactly.
            Assert.Equal(streamingAssets + "/Zarlo/output", ZarloUtils.GAME_CONF_DIR);
            Assert.Equal(8, ZarloUtils.Tables.Card.DataList.Count);
        }
        finally
        {
            RestoreShippedTables();
        }
    }

    /// <summary>Leaves the process with the game's own tables for the tests that follow.</summary>
    private static void RestoreShippedTables()
    {
        // When no shipped card file is found nothing is loaded, and the tables published by the
        // test stay in place.
        if (File.Exists(Path.Combine(ShippedTables.Directory ?? "", Card.FileName + ".json")))
            ZarloUtils.LoadDirectory(ShippedTables.Directory);
    }
}
