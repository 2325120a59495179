/*
 * Sways the target every frame and counts the calls to Hit, each of which brightens the sprite
 * briefly. When the count reaches a multiple of HitsPerBurn, the Burn coroutine dissolves the
 * sprite, waits and restores it over many frames, with the collider off all that time.
 */
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Routines;
using Engine.Tweening;

namespace Game.Showcase;

/// <summary>A straw target that sways, flashes white when hit and, every few hits, burns away and grows back.</summary>
public sealed class DemoTarget : Component
{
    public int HitsPerBurn = 6;
    public float BurnSeconds = 1.2f;

    private SpriteRenderer _renderer;
    private Collider2D _collider;
    private float _phase;

    public int Hits { get; private set; }

    protected override void Awake()
    {
        _renderer = GetComponent<SpriteRenderer>();
        _collider = GetComponent<Collider2D>();
        _phase = Rng.Range(0f, 6.28f);
    }

    protected override void Update()
    {
        _phase += Time.DeltaTime * 2.2f;
        Transform.LocalRotation = MathF.Sin(_phase) * 4f;
    }

    public void Hit()
    {
        Hits++;
        _renderer.Material.SetFloat(Material.Value, 2f);
        _renderer.MaterialFloatTo(Material.Value, 1f, 0.2f).SetEase(Ease.OutQuad);
        // With the default 6, hits 6, 12 and 18 start a burn; HitsPerBurn must not be zero, as the
        // remainder would throw.
        if (Hits % HitsPerBurn == 0) StartCoroutine(Burn(), "Burn");
    }

    private System.Collections.IEnumerator Burn()
    {
        _collider.Enabled = false;
        for (var t = 0f; t < BurnSeconds; t += Time.DeltaTime)
        {
            _renderer.Material.SetFloat(Material.DissolveValue, t / BurnSeconds);
            yield return null;
        }
        // The loop ends before t / BurnSeconds is written as 1, so the end value is set
        // explicitly.
        _renderer.Material.SetFloat(Material.DissolveValue, 1f);
        yield return new WaitForSeconds(0.6f);
        // Time runs back at double speed: a 1.2 s burn regrows in about 0.6 s.
        for (var t = BurnSeconds; t > 0f; t -= Time.DeltaTime * 2f)
        {
            _renderer.Material.SetFloat(Material.DissolveValue, t / BurnSeconds);
            yield return null;
        }
        _renderer.Material.SetFloat(Material.DissolveValue, 0f);
        _collider.Enabled = true;
    }
}
