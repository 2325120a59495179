using cfg;
using Engine.Core;
using FGUI;

namespace CardSlot;

/// <summary>The card tray's model: the cards of the card table in order, the shovel and the level-up button.</summary>
public sealed class CardSlotManager : SceneSingleton<CardSlotManager>
{
    public List<CardEntity> cardList = new();
    public Dictionary<int, CardEntity> cardDic = new();
    public ShovelEntity shovel = new();
    public LevelUpButtonEntity levelUpButton = new();

    protected override void Start() => InitCard();

    protected override void Update() => ReduceCardCoolDown();

    public void InitCard()
    {
        foreach (var record in ZarloUtils.Tables.Card.DataList)
        {
            var card = new CardEntity(record);
            if (card.needWarmUp) card.StartCoolDown();
            if (string.IsNullOrEmpty(card.imgName)) card.imgName = "card" + card.id;
            cardList.Add(card);
            cardDic.Add(card.id, card);
        }
        FGUIInitController.Instance?.InitCardSlot();
    }

    public void ReduceCardCoolDown()
    {
        var dt = Time.DeltaTime;
        foreach (var card in cardList) card.ReduceCoolDown(dt);
    }

    public CardEntity GetSelectedCard() => cardList.Find(c => c.Selected);

    /// <summary>The first card of the tray with <paramref name="id"/>, or null. Plants ask every frame: no closure is made.</summary>
    public CardEntity GetCardById(int id)
    {
        foreach (var card in cardList)
            if (card.id == id) return card;
        return null;
    }
}
