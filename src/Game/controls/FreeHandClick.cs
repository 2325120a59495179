namespace Hand;

/// <summary>
/// A click on a lawn object (a sun, a plant) that counts only when the player's hand was free at the press and
/// still is at the release: a press the hand has used (to plant, dig, level up or put its item down) is not also
/// this object's click, however long the button is held.
/// </summary>
public struct FreeHandClick
{
    private bool _pressedFree;

    public void Press() => _pressedFree = IsHandFree();

    /// <summary>Whether the release that ends the click counts.</summary>
    public bool Release()
    {
        var counts = _pressedFree && IsHandFree();
        _pressedFree = false;
        return counts;
    }

    private static bool IsHandFree()
    {
        var hand = HandManager.Instance;
        return hand == null || (hand.IsEmpty() && !hand.handDisabled);
    }
}
