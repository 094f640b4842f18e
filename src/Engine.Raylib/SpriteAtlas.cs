using System.Numerics;
using Raylib_cs;

namespace Engine.RaylibBackend;

/// <summary>
/// Render textures that baked pictures are packed into, shelf by shelf. Space is never freed one picture at a
/// time: when every page is full the whole atlas is cleared and pictures are baked again as they are drawn.
/// The first page keeps a white block whose centre flat shapes sample.
/// </summary>
internal sealed class SpriteAtlas : IDisposable
{
    public const int PageSize = 2048;

    // Empty texels between pictures, so a picture never shows a neighbour's edge.
    private const int Gap = 1;
    private const int WhiteBlock = 4;

    private readonly Page[] _pages;

    public SpriteAtlas(int pageCount)
    {
        _pages = new Page[pageCount];
        for (var i = 0; i < pageCount; i++)
        {
            var target = Raylib.LoadRenderTexture(PageSize, PageSize);
            // Pictures are copied texel for texel onto whole pixels.
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Point);
            _pages[i] = new Page(target);
        }
        Clear();
    }

    public uint FirstTexture => _pages[0].Target.Texture.Id;

    /// <summary>The texture coordinate of the centre of the white block.</summary>
    public static Vector2 WhiteTexel => new(WhiteBlock / 2f / PageSize, 1f - WhiteBlock / 2f / PageSize);

    public RenderTexture2D Target(int page) => _pages[page].Target;

    /// <summary>Finds room for a picture; false when every page is full.</summary>
    public bool TryPlace(int width, int height, out int page, out int x, out int y)
    {
        for (page = 0; page < _pages.Length; page++)
        {
            if (_pages[page].TryPlace(width + Gap, height + Gap, out x, out y))
            {
                return true;
            }
        }
        page = -1;
        x = y = 0;
        return false;
    }

    /// <summary>Empties every page (outside any other render target).</summary>
    public void Clear()
    {
        for (var i = 0; i < _pages.Length; i++)
        {
            Raylib.BeginTextureMode(_pages[i].Target);
            Raylib.ClearBackground(new Color(0, 0, 0, 0));
            if (i == 0)
            {
                Raylib.DrawRectangle(0, 0, WhiteBlock, WhiteBlock, Color.White);
            }
            Raylib.EndTextureMode();
            _pages[i].Reset(i == 0 ? WhiteBlock + Gap : 0);
        }
    }

    /// <summary>Texture coordinates of a rectangle of a page given in top-left texel coordinates.</summary>
    /// <remarks>Render textures are stored bottom-up, so a texel row y is at 1 - y / size.</remarks>
    public static (Vector2 Min, Vector2 Max) TextureCoordinates(int x, int y, int width, int height) =>
        (new Vector2((float)x / PageSize, 1f - (float)y / PageSize),
         new Vector2((float)(x + width) / PageSize, 1f - (float)(y + height) / PageSize));

    public void Dispose()
    {
        for (var i = 0; i < _pages.Length; i++)
        {
            Raylib.UnloadRenderTexture(_pages[i].Target);
        }
    }

    private sealed class Page(RenderTexture2D target)
    {
        private int _shelfY;
        private int _shelfHeight;
        private int _cursorX;

        public RenderTexture2D Target { get; } = target;

        public void Reset(int firstShelfX)
        {
            _shelfY = 0;
            _shelfHeight = firstShelfX > 0 ? firstShelfX : 0;
            _cursorX = firstShelfX;
        }

        public bool TryPlace(int width, int height, out int x, out int y)
        {
            x = y = 0;
            if (width > PageSize || height > PageSize)
            {
                return false;
            }
            if (_cursorX + width > PageSize)
            {
                _shelfY += _shelfHeight;
                _shelfHeight = 0;
                _cursorX = 0;
            }
            if (_shelfY + height > PageSize)
            {
                return false;
            }
            x = _cursorX;
            y = _shelfY;
            _cursorX += width;
            _shelfHeight = Math.Max(_shelfHeight, height);
            return true;
        }
    }
}
