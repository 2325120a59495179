using System.Globalization;
using System.Text;

namespace Monkey;

/// <summary>
/// Writes a random input script for the game's --input option. Pure random clicks seldom get past the title, so
/// the actions mix random points, drags and keys with clicks on the real controls (see <see cref="Spots"/>) and
/// with gestures that need two steps: a card then a cell, the shovel then a cell, the level-up tool then a cell.
/// Waits between actions let a battle run on to its end. The same seed gives the same script.
/// </summary>
internal sealed class ScriptWriter
{
    /// <summary>Keys the monkey presses: the game's own, then a random letter now and then.</summary>
    private static readonly string[] Keys = { "Escape", "P", "Space", "Enter", "F11" };

    private const int Width = 1072, Height = 603;

    /// <summary>How many pixels a click may land from a control's centre.</summary>
    private const int Jitter = 6;

    private readonly Random _random;
    private readonly StringBuilder _text = new();
    private int _frame = 1;

    private ScriptWriter(int seed) => _random = new Random(seed);

    /// <summary>A script of about <paramref name="frames"/> frames.</summary>
    public static string Write(int seed, int frames)
    {
        var writer = new ScriptWriter(seed);
        writer._text.Append("# monkey script, seed ").Append(seed.ToString(CultureInfo.InvariantCulture)).Append('\n');
        while (writer._frame < frames) writer.NextAction();
        return writer._text.ToString();
    }

    private void NextAction()
    {
        var roll = _random.Next(100);
        switch (roll)
        {
            case < 20: Wait(_random.Next(30, 600)); break;
            case < 30: Click(_random.Next(Width), _random.Next(Height)); break;
            case < 36: Drag(_random.Next(Width), _random.Next(Height), _random.Next(Width), _random.Next(Height)); break;
            case < 42: Key(_random.Next(8) == 0 ? ((char)('A' + _random.Next(26))).ToString() : Keys[_random.Next(Keys.Length)]); break;
            case < 60: ClickSpot(PickWeighted()); break;
            case < 76: Plant(); break;
            case < 80: OnCell(Spots.Shovel.X, Spots.Shovel.Y); break;
            case < 83: OnCell(Spots.LevelUpTool.X, Spots.LevelUpTool.Y); break;
            case < 88: ClickSpot(Spots.PreparationChoices[_random.Next(Spots.PreparationChoices.Length)]); break;
            case < 91: Click(_random.Next(Spots.SkillLeft, Spots.SkillRight), Spots.SkillY + _random.Next(-20, 21)); break;
            case < 93: ClickSpot(Spots.TrayLayouts[_random.Next(Spots.TrayLayouts.Length)]); break;
            case < 95: Slide(); break;
            default: SweepLawn(); break;
        }
        Wait(_random.Next(2, 40));
    }

    private Spots.Spot PickWeighted()
    {
        var total = Spots.Clicks.Sum(c => c.Weight);
        var pick = _random.Next(total);
        foreach (var (spot, weight) in Spots.Clicks)
        {
            if (pick < weight) return spot;
            pick -= weight;
        }
        return Spots.Clicks[^1].Spot;
    }

    /// <summary>A card picked from the tray and put on a cell, by two clicks or by a drag.</summary>
    private void Plant()
    {
        var x = Spots.CardX[_random.Next(Spots.CardX.Length)];
        if (_random.Next(3) == 0)
        {
            var (cx, cy) = RandomCell();
            Drag(x, Spots.CardY, cx, cy);
        }
        else OnCell(x, Spots.CardY);
    }

    /// <summary>A tool or card clicked, then a cell of the lawn.</summary>
    private void OnCell(int x, int y)
    {
        Click(Near(x), Near(y));
        Wait(_random.Next(4, 30));
        var (cx, cy) = RandomCell();
        Click(Near(cx), Near(cy));
    }

    /// <summary>A slow pass of the pointer over the lawn: a press that picks up sun or a trophy, or answers a bubble.</summary>
    private void SweepLawn()
    {
        var y = _random.Next(Spots.LawnTop, Height);
        Drag(Spots.LawnLeft, y, Width - 140, _random.Next(Spots.LawnTop, Height));
    }

    /// <summary>A volume slider's knob dragged along its track.</summary>
    private void Slide()
    {
        var y = Spots.SliderY[_random.Next(Spots.SliderY.Length)];
        Drag(_random.Next(Spots.SliderLeft, Spots.SliderRight), y, _random.Next(Spots.SliderLeft, Spots.SliderRight), y);
    }

    private (int X, int Y) RandomCell() => Spots.Cell(_random.Next(5), _random.Next(9));

    private int Near(int v) => v + _random.Next(-Jitter, Jitter + 1);

    private void ClickSpot(Spots.Spot spot) => Click(Near(spot.X), Near(spot.Y));

    private void Click(int x, int y)
    {
        Line("move", x, y);
        _frame++;
        Line("down", x, y);
        _frame += _random.Next(1, 6);
        Line("up", x, y);
    }

    /// <summary>Press at one point, move there in steps of a few pixels, release.</summary>
    private void Drag(int x0, int y0, int x1, int y1)
    {
        Line("move", x0, y0);
        _frame++;
        Line("down", x0, y0);
        var steps = Math.Max(1, (int)(Math.Sqrt(((x1 - x0) * (x1 - x0)) + ((y1 - y0) * (y1 - y0))) / 8));
        for (var i = 1; i <= steps; i++)
        {
            _frame++;
            Line("move", x0 + ((x1 - x0) * i / steps), y0 + ((y1 - y0) * i / steps));
        }
        _frame++;
        Line("up", x1, y1);
    }

    private void Key(string name)
    {
        _text.Append(_frame.ToString(CultureInfo.InvariantCulture)).Append(" key ").Append(name).Append('\n');
        _frame++;
    }

    private void Wait(int frames) => _frame += frames;

    private void Line(string action, int x, int y)
    {
        x = Math.Clamp(x, 0, Width - 1);
        y = Math.Clamp(y, 0, Height - 1);
        // Only presses and releases click; a move may cross a quit button.
        if (action != "move") (x, y) = Spots.AwayFromQuit(x, y);
        _text.Append(CultureInfo.InvariantCulture, $"{_frame} {action} {x} {y}\n");
    }
}
