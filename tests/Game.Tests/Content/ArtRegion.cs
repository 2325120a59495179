using Engine.Rendering;

namespace Game.Tests.Content;

/// <summary>The pixels of a sprite's rectangle of its texture, row by row.</summary>
public static class ArtRegion
{
    public static byte[] Pixels(Sprite s)
    {
        var rowBytes = s.Rect.Width * 4;
        var result = new byte[rowBytes * s.Rect.Height];
        var px = s.Texture.Pixels;
        for (var row = 0; row < s.Rect.Height; row++)
            Buffer.BlockCopy(px, ((s.Rect.Y + row) * s.Texture.Width + s.Rect.X) * 4, result, row * rowBytes, rowBytes);
        return result;
    }
}
