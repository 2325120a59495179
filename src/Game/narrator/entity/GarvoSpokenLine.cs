namespace Garvo.Entity;

/// <summary>A line the narrator started in this battle, and the player's answer to it when it was a question.</summary>
public sealed class GarvoSpokenLine
{
    public const string AnswerA = "A";
    public const string AnswerB = "B";

    public GarvoSpokenLine(GarvoSayEntity entity) => this.entity = entity;

    public readonly GarvoSayEntity entity;

    /// <summary><see cref="AnswerA"/>, <see cref="AnswerB"/>, or null when none was given.</summary>
    public string answer;
}
