using Engine.Graphics;
using Engine.Scenes;
using Engine.UI;

namespace Game.Ui;

/// <summary>Flips the image on its object through a list of pictures at <see cref="FPS"/> pictures a second, round and round.</summary>
public sealed class ImageAnimationSprite : Component
{
    public VectorSprite[] sprites = [];
    public int FPS = 12;
    public int curSprite;
    public float buf;
    public float changeTime;
    public Image? img;

    protected override void Start()
    {
        changeTime = 1f / FPS;
        img ??= GameObject.GetComponent<Image>();
        if (img is not null && curSprite < sprites.Length)
        {
            img.Sprite = sprites[curSprite];
        }
    }

    protected override void Update()
    {
        buf += Time.DeltaTime;
        if (buf <= changeTime || sprites.Length == 0)
        {
            return;
        }
        // One picture per frame at most, so a long frame never skips pictures.
        buf -= changeTime;
        curSprite = (curSprite + 1) % sprites.Length;
        if (img is not null)
        {
            img.Sprite = sprites[curSprite];
        }
    }
}
