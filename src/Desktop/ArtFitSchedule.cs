namespace Desktop;

/// <summary>
/// When to fit the painted art to the view: once the view's size has held for <see cref="SettleFrames"/> frames
/// after a change (so dragging a window edge repaints once, at the end), and at once for each new scene's camera.
/// </summary>
public sealed class ArtFitSchedule
{
    public const int SettleFrames = 12;

    private (int Width, int Height) _size;
    // The window opens at its size with the art painted for it: nothing to wait for at first.
    private int _steadyFrames = SettleFrames;
    private bool _due;
    private object? _camera;

    public ArtFitSchedule(int width, int height) => _size = (width, height);

    /// <summary>Notes that the art has just been fitted to a view of this size and this camera: nothing is due.</summary>
    public void Fitted(int width, int height, object? camera)
    {
        _size = (width, height);
        _camera = camera;
        _steadyFrames = SettleFrames;
        _due = false;
    }

    /// <summary>Called once a frame with the view's size and the scene's camera; true when the art is to be fitted now.</summary>
    public bool Frame(int width, int height, object? camera)
    {
        if ((width, height) != _size)
        {
            _size = (width, height);
            _steadyFrames = 0;
            _due = true;
        }
        else if (_steadyFrames < SettleFrames) _steadyFrames++;
        if (!ReferenceEquals(camera, _camera))
        {
            _camera = camera;
            _due = true;
        }
        if (!_due || _steadyFrames < SettleFrames) return false;
        _due = false;
        return true;
    }
}
