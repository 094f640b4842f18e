using System.Numerics;
using Engine.Diagnostics;
using Engine.Graphics;
using Engine.UI;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// The canvas view as a render texture, a pixel per canvas unit, shown letterboxed. It keeps its pixels between
/// frames, so a frame only draws over what changed. The texture follows the view's size (576 x 1024 unless the
/// game widens the view).
/// </summary>
internal sealed unsafe class CanvasTarget : IDisposable
{
    private RenderTexture2D _texture;

    public CanvasTarget() => _texture = Load((int)Canvas.ReferenceWidth, (int)Canvas.ReferenceHeight);

    /// <summary>Makes the texture the view's size; true when it was made anew, so it holds nothing yet.</summary>
    public bool Fit(Rect view)
    {
        var width = Math.Max(1, (int)MathF.Round(view.Width));
        var height = Math.Max(1, (int)MathF.Round(view.Height));
        if (width == _texture.Texture.Width && height == _texture.Texture.Height)
        {
            return false;
        }
        Raylib.UnloadRenderTexture(_texture);
        _texture = Load(width, height);
        return true;
    }

    /// <summary>
    /// Starts drawing over the last frame of the view <paramref name="view"/>, in canvas units; <paramref name="clear"/>
    /// starts from black instead.
    /// </summary>
    public void BeginDraw(Rect view, bool clear)
    {
        Raylib.BeginTextureMode(_texture);
        if (clear)
        {
            Raylib.ClearBackground(Raylib_cs.Color.Black);
        }
        Rlgl.PushMatrix();
        Rlgl.Translatef(-view.X, -view.Y, 0f);
        // Destination alpha only ever accumulates, so the canvas stays opaque when presented or saved.
        PremultipliedBlend.Begin();
    }

    public void EndDraw()
    {
        PremultipliedBlend.End();
        Rlgl.PopMatrix();
        Raylib.EndTextureMode();
    }

    public void Present(Letterbox box)
    {
        var size = box.Size;
        // On a high-density screen the window's pixels are not its units, and only the textured quad scales.
        if (box.Scale == 1f && Raylib.GetRenderWidth() == Raylib.GetScreenWidth() && Raylib.GetRenderHeight() == Raylib.GetScreenHeight())
        {
            Copy(box);
            return;
        }
        var destination = new Rectangle(box.Offset.X, box.Offset.Y, size.X, size.Y);
        // Render textures are stored bottom-up; a negative source height flips them upright.
        var source = new Rectangle(0, 0, _texture.Texture.Width, -_texture.Texture.Height);
        Raylib.DrawTexturePro(_texture.Texture, source, destination, Vector2.Zero, 0f, Raylib_cs.Color.White);
    }

    /// <summary>
    /// Shown at its own size, the canvas is copied into the window rather than drawn as a textured quad, which
    /// costs about a third more in software GL. Both are stored bottom-up, so no flip is needed.
    /// </summary>
    private void Copy(Letterbox box)
    {
        Rlgl.DrawRenderBatchActive();
        var width = _texture.Texture.Width;
        var height = _texture.Texture.Height;
        var x = (int)box.Offset.X;
        var y = Raylib.GetRenderHeight() - (int)box.Offset.Y - height;
        Rlgl.BindFramebuffer(NativeRlgl.ReadFramebuffer, _texture.Id);
        Rlgl.BindFramebuffer(NativeRlgl.DrawFramebuffer, 0);
        NativeRlgl.BlitFramebuffer(0, 0, width, height, x, y, x + width, y + height, NativeRlgl.ColorBufferBit);
        Rlgl.BindFramebuffer(NativeRlgl.ReadFramebuffer, 0);
    }

    /// <summary>
    /// Copies a region of another canvas of this size into this one, between its <see cref="BeginDraw"/> and
    /// <see cref="EndDraw"/>; <paramref name="region"/> is in canvas units and whole pixels of the view.
    /// </summary>
    public void CopyFrom(CanvasTarget source, Rect region, Rect view)
    {
        Rlgl.DrawRenderBatchActive();
        var x = (int)MathF.Round(region.X - view.X);
        var top = (int)MathF.Round(region.Y - view.Y);
        var width = (int)MathF.Round(region.Width);
        var height = (int)MathF.Round(region.Height);
        // Framebuffer rows count from the bottom.
        var y = _texture.Texture.Height - top - height;
        Rlgl.BindFramebuffer(NativeRlgl.ReadFramebuffer, source._texture.Id);
        NativeRlgl.BlitFramebuffer(x, y, x + width, y + height, x, y, x + width, y + height, NativeRlgl.ColorBufferBit);
        Rlgl.BindFramebuffer(NativeRlgl.ReadFramebuffer, _texture.Id);
    }

    /// <summary>Writes the canvas as last drawn to a PNG; false (and a log line) when that fails.</summary>
    public bool SavePng(string path)
    {
        var fullPath = Path.GetFullPath(path);
        try
        {
            var folder = Path.GetDirectoryName(fullPath);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"could not create the folder of the screenshot {fullPath}: {e.Message}");
            return false;
        }
        var png = EncodePng();
        if (png is null)
        {
            Log.Error($"could not encode the screenshot for {fullPath}");
            return false;
        }
        try
        {
            // Written by .NET rather than Raylib, so a failure comes with its reason.
            File.WriteAllBytes(fullPath, png);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"could not save the screenshot to {fullPath}: {e.Message}");
            return false;
        }
        Log.Info($"screenshot saved to {fullPath}");
        return true;
    }

    private byte[]? EncodePng()
    {
        var image = Raylib.LoadImageFromTexture(_texture.Texture);
        try
        {
            Raylib.ImageFlipVertical(ref image);
            var size = 0;
            fixed (byte* type = ".png"u8)
            {
                var data = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
                if (data is null || size <= 0)
                {
                    return null;
                }
                try
                {
                    return new ReadOnlySpan<byte>(data, size).ToArray();
                }
                finally
                {
                    Raylib.MemFree(data);
                }
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    public void Dispose() => Raylib.UnloadRenderTexture(_texture);

    private static RenderTexture2D Load(int width, int height)
    {
        var texture = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(texture.Texture, TextureFilter.Bilinear);
        return texture;
    }
}
