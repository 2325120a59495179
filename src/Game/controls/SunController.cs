using System.Numerics;
using Audio.Manager;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Hand;

namespace FGUI;

/// <summary>One sun on the lawn: waits to be picked up (or picks itself up), flies to the counter and adds its value.</summary>
public sealed class SunController : Component
{
    private const float FadeOutTime = 0.3f;
    private const float FlyTime = 0.9f;
    private const float AutoPickDelay = 0.5f;

    public int value = 25;
    public float destroyTime = 8f;
    public AudioClip sound;
    public bool flag;

    private FreeHandClick _click;

    // The maker sets destroyTime after the copy wakes, so the sun's schedule starts on its first frame.
    protected override void Start()
    {
        GetComponent<SpriteRenderer>().FadeTo(0, FadeOutTime).SetDelay(destroyTime).OnComplete(() =>
        {
            if (!flag) Destroy(GameObject);
        });
        if (GameConstant.isAutoPickSun) Invoke("PickupSun", AutoPickDelay);
        if (GameManager.Instance != null && GameManager.Instance.strengthenIndex == 1) value = (int)(value * 1.25f);
    }

    protected override void OnPointerDown() => _click.Press();

    protected override void OnPointerClick()
    {
        if (_click.Release()) PickupSun();
    }

    public void PickupSun()
    {
        if (flag) return;
        flag = true;
        AudioManager.Instance?.PlayOneShot(sound, AudioManager.UseEffectVolume, 0, 1);
        var renderer = GetComponent<SpriteRenderer>();
        Tweens.KillAll(renderer);
        Tweens.KillAll(Transform);
        renderer.FadeTo(0, FlyTime).SetEase(Ease.InQuart);
        Transform.ScaleTo(0.5f, FlyTime).SetEase(Ease.InQuart);
        var target = SunManager.Instance.sunPosition;
        Transform.MoveTo(new Vector3(target.X, target.Y, 0), FlyTime).SetEase(Ease.OutQuart).OnComplete(() =>
        {
            SunManager.Instance.sunValue += value;
            SunManager.Instance.UpdateSunUI();
            Destroy(GameObject);
        });
    }
}
