using System.Numerics;
using Engine.Core;

namespace Game.Showcase;

/// <summary>One page of the gallery: its objects, where the camera looks, and labels at world positions.</summary>
public sealed class GalleryPage
{
    public GalleryPage(string title, GameObject root, Vector3 cameraAt, float cameraSize)
    {
        Title = title;
        Root = root;
        CameraAt = cameraAt;
        CameraSize = cameraSize;
    }

    public string Title { get; }
    public GameObject Root { get; }
    public Vector3 CameraAt { get; }
    public float CameraSize { get; }
    public List<(string Text, Vector3 At)> Labels { get; } = new();
}
