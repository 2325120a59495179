using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Routines;
using Engine.Tweening;
using Engine.UI;

namespace FGUI;

/// <summary>The player's sun: the counter in the tray, the sun falling from the sky, and the red "too poor" flash.</summary>
public sealed class SunManager : SceneSingleton<SunManager>
{
    private static readonly Color Black = new(0, 0, 0, 1);
    private static readonly Color Red = new(1, 0, 0, 1);

    /// <summary>The sun a battle starts with; the custom difficulty sets its own.</summary>
    public const int StartingSun = 2000;

    public int sunValue = StartingSun;
    public GameObject sunPrefab;
    public Vector2 sunPosition;
    public float fallSunRequiredTime = 5f;
    public float fallSunInterval = 10f;
    public float currentFallSunInterval;
    public float destroyTime = 8f;
    public float[] fallSunXRange;
    public float[] fallSunYRange;

    private int _redFlickers;

    protected override void Start()
    {
        fallSunXRange = new[] { -2.5f, 8.5f };
        fallSunYRange = new[] { 2.6f, -2f, -4.5f };
    }

    protected override void Update()
    {
        if (GameManager.Instance == null || !GameManager.Instance.started) return;
        currentFallSunInterval += Time.DeltaTime;
        if (fallSunInterval > currentFallSunInterval) return;
        currentFallSunInterval = 0;
        FallSun();
    }

    public void ChangeSun(int value)
    {
        sunValue += value;
        UpdateSunUI();
    }

    public bool CheckSun(int sun) => sunValue >= sun;

    private static UiText Counter => FGUIConstant.cardSlotBoxComponent?.GetChild<UiText>("n3");

    public void UpdateSunUI()
    {
        var counter = Counter;
        if (counter == null) return;
        counter.Text = sunValue.ToString();
    }

    public void RedFlicker() => StartCoroutine("RedFlickerIEnumerator");

    /// <summary>Red for 0.6 s; while several flashes overlap, the counter turns black only when the last one ends.</summary>
    public IEnumerator RedFlickerIEnumerator()
    {
        var counter = Counter;
        _redFlickers++;
        for (var i = 0; i < 3; i++)
        {
            if (counter != null) counter.Color = Red;
            yield return new WaitForSeconds(0.2f);
            if (counter != null && _redFlickers == 1) counter.Color = Black;
        }
        _redFlickers--;
        if (counter != null && _redFlickers == 0) counter.Color = Black;
    }

    /// <summary>Puts the point where picked-up suns fly to just beside the counter.</summary>
    public void SetSunPosition()
    {
        var counter = Counter;
        var camera = Camera.Main;
        if (counter == null || camera == null) return;
        // Interface and camera screens both have y growing downward.
        var screen = counter.LocalToGlobal(Vector2.Zero);
        var world = camera.ScreenToWorldPoint(screen);
        sunPosition = new Vector2(world.X + 0.7f, world.Y + 0.3f);
    }

    public void FallSun()
    {
        var x = Rng.Range(fallSunXRange[0], fallSunXRange[1]);
        var landY = Rng.Range(fallSunYRange[1], fallSunYRange[2]);
        var sun = Instantiate(sunPrefab, new Vector3(x, fallSunYRange[0], 0));
        sun.GetComponent<SunController>().destroyTime = destroyTime;
        var renderer = sun.GetComponent<SpriteRenderer>();
        renderer.Color = new Color(1, 1, 1, 0);
        renderer.ColorTo(Color.White, 0.3f);
        sun.Transform.MoveTo(new Vector3(x, landY, 0), fallSunRequiredTime).SetEase(Ease.Linear);
    }
}
