namespace Engine.Animation;

/// <summary>
/// The distinct (part, property) channels that a controller's states animate, worked out once per controller:
/// for each state, the channel each of its clip's tracks writes and the channels it leaves alone (which return to
/// their rest values when that state starts).
/// </summary>
internal sealed class ChannelLayout
{
    public ChannelLayout(IReadOnlyList<AnimatorState> states)
    {
        var index = new Dictionary<ChannelKey, int>();
        var keys = new List<ChannelKey>();
        TrackChannels = new int[states.Count][];
        for (var s = 0; s < states.Count; s++)
        {
            var tracks = states[s].Clip.Tracks;
            var channels = new int[tracks.Count];
            for (var i = 0; i < tracks.Count; i++)
            {
                var key = new ChannelKey(tracks[i].Path, tracks[i].Property);
                if (!index.TryGetValue(key, out var c))
                {
                    c = keys.Count;
                    index[key] = c;
                    keys.Add(key);
                }
                channels[i] = c;
            }
            TrackChannels[s] = channels;
        }
        Keys = keys.ToArray();
        Untouched = new int[states.Count][];
        for (var s = 0; s < states.Count; s++)
        {
            var used = new HashSet<int>(TrackChannels[s]);
            Untouched[s] = Enumerable.Range(0, Keys.Length).Where(c => !used.Contains(c)).ToArray();
        }
    }

    public ChannelKey[] Keys { get; }

    /// <summary>[state][track] = channel written by that track.</summary>
    public int[][] TrackChannels { get; }

    /// <summary>[state] = channels the state does not animate.</summary>
    public int[][] Untouched { get; }
}
