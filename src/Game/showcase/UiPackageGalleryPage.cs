using Engine.UI;

namespace Game.Showcase;

/// <summary>One page of the interface gallery: what it builds, and what it starts once attached (transitions).</summary>
public sealed record UiPackageGalleryPage(string Title, Func<IEnumerable<UiObject>> Build, Action<IReadOnlyList<UiObject>> Started = null);
