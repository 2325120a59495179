/*
 * Walks the cards in file order and looks up each card's id in the plant table, reporting the
 * card's position as the record at fault.
 */
using cfg.qor;

namespace cfg.checks;

/// <summary>Every card plants a plant of the same id.</summary>
public sealed class CardPlantRule : ITableRule
{
    public IEnumerable<TableProblem> Check(Tables tables)
    {
        var cards = tables.Card.DataList;
        for (var i = 0; i < cards.Count; i++)
        {
            if (tables.Plant.GetOrDefault(cards[i].Id) == null)
                yield return new TableProblem(Card.FileName + ".json", $"card {cards[i].Id} has no plant in {qor.Plant.FileName}.json", i, "id");
        }
    }
}
