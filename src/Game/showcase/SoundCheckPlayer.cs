/*
 * Add fills the playlist, and Update counts _left down and calls Next when it runs out; a click
 * calls Next early. Next moves _index on, wrapping at the end, restarts the shared audio source
 * and sets the countdown again. Draw lists the clips in columns and highlights the one at _index.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;

namespace Game.Showcase;

/// <summary>
/// Plays a list of clips one after another on its audio source, each for at most <see cref="MaxSeconds"/>, and
/// shows which one sounds; a click skips to the next. After the last it starts again.
/// </summary>
public sealed class SoundCheckPlayer : Component, IPointerLayer
{
    public float Gap = 0.4f;
    public float MaxSeconds = 8f;

    private readonly List<(string Name, AudioClip Clip)> _clips = new();
    private AudioSource _source;
    /// <summary>
    /// Starts at -1 so that the first Next selects clip 0; until then CurrentName is null.
    /// </summary>
    private int _index = -1;
    private float _left;

    public string CurrentName => _index >= 0 ? _clips[_index].Name : null;

    public void Add(string name, AudioClip clip)
    {
        // Clips that failed to load are dropped here, so the rest of the code can read Length
        // without a check.
        if (clip != null) _clips.Add((name, clip));
    }

    protected override void Awake()
    {
        _source = GetComponent<AudioSource>() ?? GameObject.AddComponent<AudioSource>();
        Host.AddPointerLayer(this);
    }

    protected override void OnDestroy() => Host.RemovePointerLayer(this);

    protected override void Update()
    {
        if (_clips.Count == 0) return;
        // _left begins at zero, so the first update with a clip in the list starts playback.
        _left -= Time.DeltaTime;
        if (_left <= 0) Next();
    }

    private void Next()
    {
        _index = (_index + 1) % _clips.Count;
        var clip = _clips[_index].Clip;
        _source.Stop();
        _source.Clip = clip;
        _source.Play();
        // With the defaults, a 2 s clip holds for 2.4 s and a 20 s clip is cut off after 8.4 s,
        // when the next call stops it.
        _left = Math.Min(clip.Length, MaxSeconds) + Gap;
    }

    public void DispatchPointer(InputState input)
    {
        if (!input.PrimaryDown || input.PointerConsumed) return;
        input.PointerConsumed = true;
        Next();
    }

    public void Tick(float deltaTime) { }

    public void Draw(DrawList list)
    {
        var k = Host.Screen.Height / 603f;
        list.AddText("声音试听", 24 * k, 16 * k, 28 * k, new Color(1f, 0.93f, 0.55f), true);
        list.AddText("点击播放下一个", 24 * k, 54 * k, 16 * k, Color.White);
        const int perColumn = 16;
        for (var i = 0; i < _clips.Count; i++)
        {
            // Sixteen names to a column: entry 17 is in column 1, row 1, at x = 284 and y = 126
            // before scaling.
            var x = (24 + i / perColumn * 260) * k;
            var y = (96 + i % perColumn * 30) * k;
            var current = i == _index;
            if (current) list.AddRect(x - 6 * k, y - 3 * k, 250 * k, 26 * k, new Color(1f, 0.85f, 0.3f, 0.35f));
            var text = $"{_clips[i].Name}  {_clips[i].Clip.Length:0.00}s";
            list.AddText(text, x, y, 18 * k, current ? new Color(1f, 0.95f, 0.6f) : new Color(0.85f, 0.9f, 0.9f), current);
        }
    }
}
