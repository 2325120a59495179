using Audio.Manager;
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;

namespace Game.Showcase;

/// <summary>
/// Every <see cref="Period"/> seconds plays its clip through the effect channels panned hard left at
/// <see cref="LeftAt"/>, then hard right at <see cref="RightAt"/>, and marks the side that sounds.
/// </summary>
public sealed class StereoCheckPlayer : Component, IPointerLayer
{
    public const float LeftAt = 0.5f;
    public const float RightAt = 2.5f;
    public const float Period = 4f;

    public AudioClip Clip;

    private float _time;

    /// <summary>-1 while the left sound is the last one started, 1 for the right, 0 before the first.</summary>
    public int Side { get; private set; }

    protected override void Awake() => Host.AddPointerLayer(this);
    protected override void OnDestroy() => Host.RemovePointerLayer(this);

    protected override void Update()
    {
        var before = _time;
        _time = (_time + Time.DeltaTime) % Period;
        var wrapped = _time < before;
        if (Crossed(before, _time, wrapped, LeftAt)) Play(-1);
        if (Crossed(before, _time, wrapped, RightAt)) Play(1);
    }

    private static bool Crossed(float before, float now, bool wrapped, float at) =>
        wrapped ? at > before || at <= now : at > before && at <= now;

    private void Play(int side)
    {
        Side = side;
        AudioManager.Instance?.PlayOneShot(Clip, AudioManager.UseEffectVolume, side, 1);
    }

    public void DispatchPointer(InputState input) { }
    public void Tick(float deltaTime) { }

    public void Draw(DrawList list)
    {
        var k = Host.Screen.Height / 603f;
        list.AddText("声道试听", 24 * k, 16 * k, 28 * k, new Color(1f, 0.93f, 0.55f), true);
        list.AddText("同一个声音先在左边响，再在右边响", 24 * k, 54 * k, 16 * k, Color.White);
        if (Side == 0) return;
        var x = Side < 0 ? 80 * k : Host.Screen.Width - 200 * k;
        list.AddText(Side < 0 ? "左" : "右", x, 260 * k, 96 * k, new Color(1f, 0.85f, 0.3f), true);
    }
}
