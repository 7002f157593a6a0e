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

    /// <summary>The sprite's shape in plain white, each pixel keeping its opacity.</summary>
    private static Sprite WhiteSilhouette(Sprite sprite)
    {
        var source = sprite.Texture;
        var rgba = (byte[])source.Rgba.Clone();
        for (int i = 0; i < rgba.Length; i += 4) rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
        return sprite with { Name = sprite.Name + " flash", Texture = new PixelTexture(source.Name + " flash", source.Width, source.Height, rgba) };
    }
}
