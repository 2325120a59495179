using Engine.UI;
using Game.Content.Ui;
using Game.Tests.Config;
using Game.Tests.UiPackage;

namespace Game.Tests.Content;

/// <summary>The narrator's speech dialog: every line of the tables reads whole in its bubble.</summary>
public class GarvoSayDialogTests
{
    private static IEnumerable<string> AllLines()
    {
        var t = cfg.ZarloUtils.Read(ShippedTables.Directory, e => Assert.Fail(e));
        return t.GarvoSayNormal.DataList.Select(r => r.Content)
            .Concat(t.GarvoSayEffect.DataList.Select(r => r.Content))
            .Concat(t.GarvoSaySelect.DataList.Select(r => r.Content))
            .Concat(t.GarvoSayOption.DataList.Select(r => r.Content))
            .Concat(t.GarvoSayFixed.DataList.Select(r => r.Content));
    }

    [Theory]
    [InlineData("n1")]
    [InlineData("n1_")]
    public void Every_line_of_the_tables_fits_its_text_field_without_clipping(string field)
    {
        var fixture = new PackageFixture();
        var text = fixture.Attach(GarvoSayDialogBoxBuilder.Name).GetChild<UiText>(field);

        var clipped = new List<string>();
        foreach (var line in AllLines())
        {
            text.Text = line;
            if (text.TextWidth > text.Width || text.TextHeight > text.Height)
                clipped.Add($"{line} ({text.TextWidth:0} x {text.TextHeight:0} in {text.Width:0} x {text.Height:0})");
        }

        Assert.Empty(clipped);
    }
}
