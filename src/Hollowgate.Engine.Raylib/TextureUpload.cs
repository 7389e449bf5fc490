/*
 * Lends a picture's managed pixel array to raylib by address to create a texture, which the caller
 * then owns and must unload.
 */
using System.Runtime.InteropServices;
using Hollowgate.Engine.Graphics;
using Raylib_cs;

namespace Hollowgate.Engine.RaylibBackend;

/// <summary>Copies a painted picture onto the graphics device as a smoothly filtered texture.</summary>
public static unsafe class TextureUpload
{
    public static Texture2D FromImage(PixelImage image)
    {
        // Pinned so the garbage collector cannot move the array while native code reads through
        // its raw address.
        var handle = GCHandle.Alloc(image.Pixels, GCHandleType.Pinned);
        try
        {
            var raw = new Image
            {
                Data = (void*)handle.AddrOfPinnedObject(),
                Width = image.Width,
                Height = image.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = Raylib.LoadTextureFromImage(raw);
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }
        finally
        {
            // Only the pin is released: the pixels stay managed memory, so raw must never go to
            // UnloadImage.
            handle.Free();
        }
    }
}
