using System.Numerics;
using Engine.Rendering;
using Engine.Tweening;

namespace Garvo.Manager;

public sealed partial class GarvoManager
{
    /// <summary>
    /// Moves the body to <paramref name="position"/> over <paramref name="duration"/> seconds, facing the way it goes.
    /// A running move is stopped first (its end callback runs). <paramref name="onComplete"/> runs on arrival,
    /// <paramref name="onKill"/> whenever the move ends.
    /// </summary>
    public void Move(Vector2 position, float duration, bool snapping, Action onComplete, Action onKill)
    {
        _currentMove.Kill();
        if (rigidbody2D == null) return;
        isMoving = true;
        SetGarvoSkinFlipX(position.X < rigidbody2D.Position.X);
        _currentMove = rigidbody2D.MoveTo(position, duration).SetSnapping(snapping).OnComplete(onComplete).OnKill(() =>
        {
            isMoving = false;
            onKill?.Invoke();
            _currentMove = default;
        });
    }

    /// <summary>Shows the named skin and hides the others; an unknown name changes nothing.</summary>
    public void ChangeSkin(string skinName)
    {
        if (skinName == null || !garvoSkinDic.TryGetValue(skinName, out var shown)) return;
        foreach (var skin in garvoSkinDic.Values) skin.SetActive(false);
        shown.SetActive(true);
    }

    public void SetGarvoSkinFlipX(bool flag)
    {
        foreach (var skin in garvoSkinDic.Values)
            if (skin.GetComponent<SpriteRenderer>() is { } renderer) renderer.FlipX = flag;
    }
}
