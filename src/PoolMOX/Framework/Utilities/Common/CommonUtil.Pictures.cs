namespace PoolMOX.Framework.Utilities;

public static partial class CommonUtil
{
    /// <summary>Shows the sprite at its own size, shrunk in proportion if it would not fit the image's present box.</summary>
    public static void ImageSizeFit(this Image imageItem, Sprite? sprite)
    {
        if (sprite is null)
            return;
        var room = imageItem.Rect.Size / sprite.Size;
        imageItem.Sprite = sprite;
        imageItem.Rect.Size = sprite.Size * Math.Min(1, Math.Min(room.X, room.Y));
    }

    /// <inheritdoc cref="ImageSizeFit(Image, Sprite)"/>
    public static void ImageSizeFit(this Image imageItem, Texture t2d) => imageItem.ImageSizeFit(Sprite.FromTexture("", t2d));

    /// <summary>Renders the camera once at the rectangle's size, and returns the rectangle's pixels.</summary>
    public static Texture CaptureCamera(Camera camera, Rect rect)
    {
        var ownTarget = camera.Target;
        var scratch = camera.Target = new RenderTexture((int)rect.Width, (int)rect.Height);
        try
        {
            camera.Render();
            return scratch.ReadPixels(rect);
        }
        finally
        {
            camera.Target = ownTarget;
            scratch.Release();
        }
    }
}
