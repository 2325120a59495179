namespace Engine.Animation;

/// <summary>A part path and the property of it that some track animates.</summary>
internal readonly record struct ChannelKey(string Path, TrackProperty Property);
