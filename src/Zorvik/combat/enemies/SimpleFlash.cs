using Microsoft.Xna.Framework;
using System.Runtime.CompilerServices;
using Zorvik.Engine;

/// <summary>
/// Flashes a monster's sprite when it is hit: for <see cref="duration"/> seconds of game time
/// the sprite is drawn as <see cref="flashMaterial"/> (a white silhouette of its own sprite when
/// unset), then as it was. A hit during a flash starts it again. The flashes setting turns them off.
/// </summary>
public class SimpleFlash : Component
{
    private static readonly ConditionalWeakTable<Sprite, Sprite> Silhouettes = new();

    /// <summary>The look during a flash.</summary>
    public Sprite? flashMaterial;

    public float duration = 0.1f;

    /// <summary>The sprite that flashes: this object's, else the first one below it.</summary>
    public SpriteRenderer? spriteRenderer;

    private Sprite? _originalMaterial;
    private float _flashLeft;

    /// <summary>A flash is showing.</summary>
    public bool IsFlashing => _flashLeft > 0f;

    protected override void Start()
    {
        spriteRenderer ??= GetComponent<SpriteRenderer>() ?? GameObject.GetComponentInChildren<SpriteRenderer>(includeInactive: true);
        _originalMaterial = spriteRenderer?.Sprite;
        if (flashMaterial is null && _originalMaterial is { } own) flashMaterial = Silhouettes.GetValue(own, WhiteSilhouette);
    }

    /// <summary>Ends a flash under way and starts a new one; none for a player who turned flashes off.</summary>
    public void Flash()
    {
        if (spriteRenderer is null || flashMaterial is null || !PlayerSettings.Flashes) return;
        Restore();
        spriteRenderer.Sprite = flashMaterial;
        _flashLeft = duration;
        if (!(duration > 0f)) Restore();
    }

    protected override void Update()
    {
        if (_flashLeft <= 0f) return;
        _flashLeft -= GameObject.Runtime.Time.DeltaTime;
        if (_flashLeft <= 0f) Restore();
    }

    protected override void OnDisable() => Restore();

    private void Restore()
    {
        _flashLeft = 0f;
        if (spriteRenderer is not null && _originalMaterial is not null) spriteRenderer.Sprite = _originalMaterial;
    }

    /// <summary>Texels kept around the region, so the filter blends its edges with the same neighbours as in the atlas.</summary>
    private const int Margin = 2;

    /// <summary>
    /// The sprite's shape in plain white, each pixel keeping its opacity: only its own region
    /// (and a small margin) is copied, never the whole atlas, so a flash costs a sprite's
    /// pixels in memory and on the GPU.
    /// </summary>
    private static Sprite WhiteSilhouette(Sprite sprite)
    {
        var source = sprite.Texture;
        var r = sprite.Region;
        int left = Math.Max(0, r.X - Margin), top = Math.Max(0, r.Y - Margin);
        int right = Math.Min(source.Width, r.Right + Margin), bottom = Math.Min(source.Height, r.Bottom + Margin);
        int width = right - left, height = bottom - top;
        var rgba = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
            Array.Copy(source.Rgba, ((top + y) * source.Width + left) * 4, rgba, y * width * 4, width * 4);
        for (int i = 0; i < rgba.Length; i += 4) rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
        var texture = new PixelTexture(source.Name + " flash " + sprite.Name, width, height, rgba);
        return sprite with { Name = sprite.Name + " flash", Texture = texture, Region = new Rectangle(r.X - left, r.Y - top, r.Width, r.Height) };
    }
}
