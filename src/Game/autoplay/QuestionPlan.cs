namespace Game.Autoplay;

/// <summary>
/// How the autoplayer answers the narrator's questions: it knows what each answer of each question does, prices it
/// in sun at the sun it has, and takes the dearer answer; a tie, or a question it does not know, gets the refusal.
/// A payment it cannot afford buys nothing, so it is worth nothing.
/// </summary>
public static class QuestionPlan
{
    /// <summary>
    /// What one answer does: <paramref name="Sun"/> given (taken when negative) outright, a <paramref name="Share"/>
    /// of the sun held given or taken, and an effect worth <paramref name="Effect"/> sun that comes only when
    /// <paramref name="Price"/> can be paid (and is paid) or costs nothing.
    /// </summary>
    public readonly record struct Answer(int Sun = 0, float Share = 0, int Effect = 0, int Price = 0)
    {
        public float Worth(int sun) => Sun + Share * sun + (Price > 0 && sun < Price ? 0 : Effect - Price);
    }

    // What the narrator's effects are worth to a player who plants and levels up but never digs.
    private const int CooldownsOff = 150;
    private const int CardOnSale = 60;
    private const int Act = 100;
    private const int CheaperForGood = 120;
    private const int DearerForGood = -120;
    private const int HePlants = 0;
    private const int HeDigs = -250;
    private const int HeBringsAZombie = -250;
    private const int NoShovel = -10;
    private const int NoLevelUp = -150;
    private const int LawnMower = -300;

    private static readonly Dictionary<int, (Answer A, Answer B)> Questions = new()
    {
        [100] = (new Answer(), new Answer()), // a coin toss: worth nothing either way
        [200] = (new Answer(Effect: CooldownsOff, Price: 100), new Answer()),
        [300] = (new Answer(Sun: 50, Effect: LawnMower), new Answer()),
        [400] = (new Answer(Effect: CardOnSale, Price: 50), new Answer()),
        [500] = (new Answer(Effect: Act, Price: 25), new Answer()),
        [600] = (new Answer(Sun: 100, Effect: HePlants), new Answer()),
        [700] = (new Answer(Sun: 100, Effect: HeDigs), new Answer()),
        [800] = (new Answer(Sun: 200), new Answer(Share: 0.2f)),
        [900] = (new Answer(Sun: -200), new Answer(Share: -0.2f)),
        [1000] = (new Answer(Effect: HePlants), new Answer(Effect: HeDigs)),
        [1100] = (new Answer(Effect: HeBringsAZombie), new Answer()),
        [1200] = (new Answer(Effect: CheaperForGood, Price: 100), new Answer()),
        [1300] = (new Answer(Sun: -200), new Answer(Sun: -500)),
        [1400] = (new Answer(Sun: -100), new Answer(Effect: DearerForGood)),
        [1500] = (new Answer(Sun: -200), new Answer(Effect: HeBringsAZombie)),
        [1600] = (new Answer(Effect: NoShovel), new Answer(Effect: NoLevelUp)),
        [1700] = (new Answer(Sun: -200), new Answer(Effect: HeDigs)),
        [1800] = (new Answer(Effect: HeDigs), new Answer(Effect: HeDigs)), // he digs whatever the answer
        // Small talk: the wrong answer sends him off to take the shovel or the level-up tool.
        [1900] = (new Answer(), new Answer(Effect: NoShovel)),
        [2000] = (new Answer(), new Answer(Effect: NoLevelUp)),
    };

    /// <summary>True for answer A, false for answer B, of the question with id <paramref name="questionId"/>.</summary>
    public static bool TakesA(int questionId, int sun) =>
        Questions.TryGetValue(questionId, out var q) && q.A.Worth(sun) > q.B.Worth(sun);
}
