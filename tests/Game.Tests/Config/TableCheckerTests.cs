/*
 * Runs TableChecker over folders of table files and checks its exit code and the lines it prints.
 * Most tests build a TableDirectory, damage it in a chosen way and hand its path to Run, which
 * gathers the output; Only narrows a run to a single line. Errors give exit code 1, while warnings
 * alone leave it at 0. Most messages are compared as full text and in order, so rewording one or
 * reordering the rules means changing the expectations here.
 */
using System.Text;
using System.Text.Json.Nodes;
using cfg;

namespace Game.Tests.Config;

public class TableCheckerTests
{
    /// <summary>
    /// Splits at '\n' and trims each piece, so a '\r' from the platform's line ending does not
    /// reach the comparisons, and blank lines are dropped.
    /// </summary>
    private static (int Code, string[] Lines) Run(string dir, Func<int, bool> canDraw = null)
    {
        var output = new StringWriter();
        var code = TableChecker.Run(dir, output, canDraw);
        return (code, output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
    }

    /// <summary>The exit code and the one line printed.</summary>
    private static (int Code, string Line) Only((int Code, string[] Lines) run) => (run.Code, Assert.Single(run.Lines));

    [Fact]
    public void Clean_tables_pass_with_a_summary_line()
    {
        using var dir = new TableDirectory();

        // Both counts describe the undamaged data of TableDirectory. A table or record added there
        // changes them here and in the summary line of the font test.
        Assert.Equal((0, $"{dir.Path}: 19 tables, 136 records, no problems"), Only(Run(dir.Path)));
    }

    /// <summary>
    /// Record numbers are positions counted from 0, not ids. The rows pin the limits: speeds and
    /// intervals between attacks fail at 0, while costs and times are refused for being negative.
    /// One entry of a wave may ask for 1 to 100 zombies and the whole wave for 500, so five entries
    /// of 100 and a single one make 501 and fail. A count of 99999999999 does not fit an int and
    /// must still be reported as out of range.
    /// </summary>
    public static TheoryData<string, int, string, string, string> BrokenValues => new()
    {
        // table, record, key, JSON value written there, the line printed
        { "qor_zombie", 3, "speed", "0", "qor_zombie.json: record 3, key speed: 0 must be more than 0" },
        { "qor_zombie", 4, "attack_interval", "-0.5", "qor_zombie.json: record 4, key attack_interval: -0.5 must be more than 0" },
        { "qor_gamedifficulty", 2, "speed_power", "0", "qor_gamedifficulty.json: record 2, key speed_power: 0 must be more than 0" },
        { "qor_card", 1, "sun", "-50", "qor_card.json: record 1, key sun: -50 must not be negative" },
        { "qor_card", 0, "cool_down", "-1", "qor_card.json: record 0, key cool_down: -1 must not be negative" },
        { "qor_level_plantlevel", 2, "need_sun", "-100", "qor_level_plantlevel.json: record 2, key need_sun: -100 must not be negative" },
        { "qor_level_cardlevel", 3, "need_sun", "-1", "qor_level_cardlevel.json: record 3, key need_sun: -1 must not be negative" },
        { "qor_level_plantskill", 0, "cool_down", "-30", "qor_level_plantskill.json: record 0, key cool_down: -30 must not be negative" },
        { "qor_garvosayselect", 5, "limit_time", "-10", "qor_garvosayselect.json: record 5, key limit_time: -10 must not be negative" },
        { "qor_gamedifficulty", 0, "interval_power", "-1", "qor_gamedifficulty.json: record 0, key interval_power: -1 must not be negative" },
        { "qor_zombieturn0", 1, "wait_time", "-5", "qor_zombieturn0.json: record 1, key wait_time: -5 must not be negative" },
        { "qor_zombieturn2", 0, "duration", "-3", "qor_zombieturn2.json: record 0, key duration: -3 must not be negative" },
        { "qor_zombie", 4, "equipment_id", "7", "qor_zombie.json: record 4, key equipment_id: 7 names no record of qor_zombieequipment.json (0 is no equipment)" },
        { "qor_zombieturn1", 0, "zombie_id_list", "[\"2004*101\"]", "qor_zombieturn1.json: record 0, key zombie_id_list: \"2004*101\": the count must be from 1 to 100" },
        { "qor_zombieturn1", 0, "zombie_id_list", "[\"2004*99999999999\"]", "qor_zombieturn1.json: record 0, key zombie_id_list: \"2004*99999999999\": the count must be from 1 to 100" },
        { "qor_zombieturn1", 0, "zombie_id_list", "[" + string.Join(",", Enumerable.Repeat("\"2004*100\"", 5)) + ",\"2005\"]", "qor_zombieturn1.json: record 0, key zombie_id_list: the wave lets out 501 zombies, more than 500" },
        { "qor_zombieturn1", 0, "zombie_id_list", "[\"2004*-2\"]", "qor_zombieturn1.json: record 0, key zombie_id_list: \"2004*-2\": the count must be from 1 to 100" },
    };

    [Theory]
    [MemberData(nameof(BrokenValues))]
    public void A_value_the_game_cannot_play_is_named_by_file_record_and_key(string table, int record, string key, string value, string line)
    {
        // The value is parsed as JSON first, so 0 is written as a number and the lists as real
        // arrays of strings.
        using var dir = new TableDirectory().WithValue(table, record, key, JsonNode.Parse(value));

        // Only also proves that one fault gives one line, with no second complaint and no summary
        // after it.
        Assert.Equal((1, line), Only(Run(dir.Path)));
    }

    /// <summary>
    /// The second value is the reason printed after the id. Zombie 2058 is a boss and also summons
    /// 2048, yet its absence must give just the one line.
    /// </summary>
    [Theory]
    [InlineData(2003, "which boss 2007 summons")]
    [InlineData(2006, "which boss 2007 summons")]
    [InlineData(2048, "which boss 2058 summons")]
    [InlineData(2019, "which boss 2059 summons")]
    [InlineData(2058, "a boss")]
    public void A_zombie_that_only_the_code_names_must_be_in_the_zombie_table(int id, string role)
    {
        using var dir = new TableDirectory().WithoutRecord("qor_zombie", id);

        Assert.Equal((1, $"qor_zombie.json: key id: no zombie with id {id}, {role}"), Only(Run(dir.Path)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Text_that_is_not_utf8_is_named_by_record_and_key(bool byteOrderMark)
    {
        using var dir = new TableDirectory();
        var text = dir.BytesOf("qor_card");
        // One past the 'c', so the broken byte replaces the first digit of c1003. The index counts
        // characters and serves as a byte offset only while the text before it is plain ASCII.
        var at = Encoding.UTF8.GetString(text).IndexOf("c1003", StringComparison.Ordinal) + 1;
        // The byte 0xFF never occurs in valid UTF-8, so it cannot be read as part of another
        // character.
        text[at] = 0xFF;
        // The mark is added after the byte is replaced, so the offset stays right. Both cases
        // expect the same message, so the mark must not shift the record or line reported.
        dir.WithBytes("qor_card", byteOrderMark ? [.. Encoding.UTF8.Preamble, .. text] : text);

        Assert.Equal((1, "qor_card.json: record 2, key name: the text is not valid UTF-8 (byte 0xFF on line 4)"), Only(Run(dir.Path)));
    }

    [Fact]
    public void A_byte_order_mark_is_fine()
    {
        using var dir = new TableDirectory();
        dir.WithBytes("qor_card", [.. Encoding.UTF8.Preamble, .. dir.BytesOf("qor_card")]);

        Assert.Equal(0, Run(dir.Path).Code);
    }

    [Fact]
    public void A_folder_in_place_of_a_table_file_is_reported_as_such()
    {
        using var dir = new TableDirectory().WithFolder("qor_plant");

        var (code, lines) = Run(dir.Path);

        Assert.Equal(1, code);
        // A single line is expected, so the folder must not be reported as a missing file as well.
        Assert.Equal($"qor_plant.json: {dir.Path}/qor_plant.json is a folder, not a file", Assert.Single(lines));
    }

    [Fact]
    public void Text_the_font_cannot_draw_is_a_warning_that_does_not_fail_the_check()
    {
        // The star appears twice in this text but is named once, and the characters are listed in
        // the order they first appear.
        using var dir = new TableDirectory()
            .WithValue("qor_card", 2, "desc", "星★星\n♪★")
            .WithValue("qor_garvosayselect", 0, "option_b_title", "不");
        // Lets ASCII through, and with it the line break in the text, along with one other
        // character that must therefore stay out of the warning.
        static bool canDraw(int codepoint) => codepoint < 128 || codepoint == '星';

        var (code, lines) = Run(dir.Path, canDraw);

        // Three characters in two fields make two warnings, as they are counted by field. The exit
        // code stays 0, but the summary says "no errors, 2 warnings" in place of "no problems".
        Assert.Equal(0, code);
        Assert.Equal(new[]
        {
            "warning: qor_card.json: record 2, key desc: the font cannot draw '★' (U+2605), '♪' (U+266A)",
            "warning: qor_garvosayselect.json: record 0, key option_b_title: the font cannot draw '不' (U+4E0D)",
            $"{dir.Path}: 19 tables, 136 records, no errors, 2 warnings",
        }, lines);
    }

    [Fact]
    public void Every_fault_the_game_relies_on_gets_its_own_line()
    {
        // Puts all the faults into one folder, which also shows that one fault does not keep later
        // ones from being found.
        using var dir = new TableDirectory().WithAll("Faults");

        var (code, lines) = Run(dir.Path);

        Assert.Equal(1, code);
        // The order matters as much as the text. Some faults come in pairs: ids 3 and 4 of the
        // strengthen table have changed places, and since each id must equal its record's
        // position, both records are named. In the wave table, "20x4" fails at the id, while
        // "2004*" has a good id but an empty count.
        Assert.Equal(new[]
        {
            "qor_card.json: record 7, key id: card 1009 has no plant in qor_plant.json",
            "qor_card.json: key id: no record with id 1008",
            "qor_level_plantlevel.json: record 5, key level: row 5 of id 1001 must be level 5, found level 6",
            "qor_level_cardlevel.json: key level: id 1001 has levels 0 to 7, needs 0 to 10",
            "qor_level_plantlevelprobability.json: key level: no record for level 10",
            "qor_level_plantlevelprobability.json: record 2, key probability: 1.5 is not a chance between 0 and 1",
            "qor_zombieturn0.json: record 1, key zombie_id_list: the wave has no zombies",
            "qor_zombieturn1.json: record 0, key zombie_id_list: \"20x4\": the zombie id \"20x4\" is not a decimal number",
            "qor_zombieturn1.json: record 0, key zombie_id_list: \"2004*\": the count \"\" is not a decimal number",
            "qor_zombieturn2.json: record 0, key zombie_id_list: zombie 2099 is not in qor_zombie.json",
            "qor_garvosayselect.json: record 0, key option_a_id: 7 names no record of qor_garvosayoption.json",
            "qor_garvosayselect.json: record 0, key option_b_id: 3 is no group of qor_garvosayoption.json, so the answer gets no reply",
            "qor_garvosayeffect.json: key id: no line with id 301, which has a behaviour of its own",
            "qor_garvosayeffect.json: key group_id: no line in group 800, which a behaviour asks for",
            "qor_gamedifficulty.json: key id: no record with id 3",
            "qor_gamestrengthen.json: record 3, key id: the record at this position must have id 3, found 4",
            "qor_gamestrengthen.json: record 4, key id: the record at this position must have id 4, found 3",
        }, lines);
    }

    [Fact]
    public void Files_that_do_not_load_are_each_reported_and_the_rules_wait_for_them()
    {
        // Four ways a file can fail to load: a value of the wrong type, no content, broken JSON
        // and no file at all.
        using var dir = new TableDirectory()
            .With("qor_card", "card_string_id")
            .With("qor_plant", "empty")
            .With("qor_zombieturn1", "broken")
            .Without("qor_level_cardskill");

        var (code, lines) = Run(dir.Path);

        Assert.Equal(1, code);
        // Exactly one line for each file. Rules that compare tables would add more if they ran,
        // for instance for cards whose plant is missing from the empty plant table.
        Assert.Equal(4, lines.Length);
        Assert.Equal("qor_card.json: record 2, key id: expected a number, got the string \"3\"", lines[0]);
        Assert.Equal("qor_plant.json: the file is empty", lines[1]);
        // Only the beginning is pinned here and in the next check, leaving the position in the
        // JSON and the text after "file not found" open.
        Assert.StartsWith("qor_zombieturn1.json: not valid JSON at line", lines[2]);
        Assert.StartsWith("qor_level_cardskill.json: file not found: ", lines[3]);
    }

    [Theory]
    [InlineData("")]
    [InlineData("no-such-directory")]
    public void A_missing_directory_is_a_problem_too(string name)
    {
        // The empty name has to stay an empty path; joined like the other it would become just a
        // second missing folder. The Guid keeps the other name from matching a folder that exists.
        var dir = name == "" ? "" : Path.Combine(Path.GetTempPath(), name + Guid.NewGuid().ToString("N"));

        var (code, lines) = Run(dir);

        Assert.Equal(1, code);
        Assert.Single(lines);
        Assert.Contains("directory", lines[0]);
    }

    [Fact]
    public void The_shipped_tables_pass()
    {
        // The directory is found by walking up from the test's output folder to the one holding
        // LawnDefence.slnx, and is null if there is none, so this test has to run inside the
        // repository.
        var (code, lines) = Run(ShippedTables.Directory);

        // Joins the printed lines into the failure message, so a failing run shows each problem
        // and not just the exit code.
        Assert.True(code == 0, string.Join("\n", lines));
    }
}
