using cfg;

namespace Game.Tests.Config;

public class TableCheckerTests
{
    private static (int Code, string[] Lines) Run(string dir)
    {
        var output = new StringWriter();
        var code = TableChecker.Run(dir, output);
        return (code, output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
    }

    [Fact]
    public void Clean_tables_pass()
    {
        using var dir = new TableDirectory();

        Assert.Equal((0, Array.Empty<string>()), Run(dir.Path));
    }

    [Fact]
    public void Every_fault_the_game_relies_on_gets_its_own_line()
    {
        using var dir = new TableDirectory().WithAll("Faults");

        var (code, lines) = Run(dir.Path);

        Assert.Equal(1, code);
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
        using var dir = new TableDirectory()
            .With("qor_card", "card_string_id")
            .With("qor_plant", "empty")
            .With("qor_zombieturn1", "broken")
            .Without("qor_level_cardskill");

        var (code, lines) = Run(dir.Path);

        Assert.Equal(1, code);
        Assert.Equal(4, lines.Length);
        Assert.Equal("qor_card.json: record 2, key id: expected a number, got the string \"3\"", lines[0]);
        Assert.Equal("qor_plant.json: the file is empty", lines[1]);
        Assert.StartsWith("qor_zombieturn1.json: not valid JSON at line", lines[2]);
        Assert.StartsWith("qor_level_cardskill.json: file not found: ", lines[3]);
    }

    [Theory]
    [InlineData("")]
    [InlineData("no-such-directory")]
    public void A_missing_directory_is_a_problem_too(string name)
    {
        var dir = name == "" ? "" : Path.Combine(Path.GetTempPath(), name + Guid.NewGuid().ToString("N"));

        var (code, lines) = Run(dir);

        Assert.Equal(1, code);
        Assert.Single(lines);
        Assert.Contains("directory", lines[0]);
    }

    [Fact]
    public void The_shipped_tables_pass()
    {
        var (code, lines) = Run(ShippedTables.Directory);

        Assert.True(code == 0, string.Join("\n", lines));
    }
}
