namespace Zorvik.Engine.Platformer;

/// <summary>
/// Which physics layers the character controller treats as solid and which as one-way
/// platforms, for one runtime. The game names its layers and calls <see cref="Use(Layers, string, string?)"/>
/// once when it sets them up; until then the layers named <see cref="DefaultSolidLayer"/> and
/// <see cref="DefaultOneWayLayer"/> are used if they exist, else the Default layer is solid.
/// A collider on a layer in both masks is solid.
/// </summary>
public sealed class PlatformerLayers
{
    public const string DefaultSolidLayer = "Ground";
    public const string DefaultOneWayLayer = "OneWayPlatforms";

    private bool _resolved;
    private int _solidMask;
    private int _oneWayMask;

    public static PlatformerLayers Of(Runtime runtime)
    {
        var layers = runtime.Services.Get<PlatformerLayers>();
        if (!layers._resolved) layers.ResolveDefaults(runtime.Layers);
        return layers;
    }

    /// <summary>Layers that block from every side.</summary>
    public int SolidMask
    {
        get => _solidMask;
        set
        {
            _solidMask = value;
            _resolved = true;
        }
    }

    /// <summary>Layers that only hold up what lands on them from above.</summary>
    public int OneWayMask
    {
        get => _oneWayMask;
        set
        {
            _oneWayMask = value;
            _resolved = true;
        }
    }

    /// <summary>Everything a character can stand on.</summary>
    public int GroundMask => _solidMask | _oneWayMask;

    /// <summary>Takes the masks from layer names; an unknown name is a clear error.</summary>
    public void Use(Layers layers, string solidLayer, string? oneWayLayer = null)
    {
        SolidMask = layers.GetMask(solidLayer);
        OneWayMask = oneWayLayer is null ? 0 : layers.GetMask(oneWayLayer);
    }

    public bool IsSolid(int layer) => Layers.InMask(layer, _solidMask);

    public bool IsOneWay(int layer) => !IsSolid(layer) && Layers.InMask(layer, _oneWayMask);

    private void ResolveDefaults(Layers layers)
    {
        int solid = layers.NameToLayer(DefaultSolidLayer);
        int oneWay = layers.NameToLayer(DefaultOneWayLayer);
        _solidMask = solid >= 0 ? 1 << solid : 1;
        _oneWayMask = oneWay >= 0 ? 1 << oneWay : 0;
        _resolved = true;
    }
}
