using System.Globalization;
using Zorvik.Engine;

/// <summary>
/// A number that pops up over the world and goes back to its pool "Bullet" 0.8 s after it
/// appeared. Its animation is worked out from its age each frame rather than by tweens, so a
/// fight full of numbers allocates nothing; each subclass gives its own curve. The text of a
/// value is made once and kept while the value repeats, as the hero's hits do.
/// </summary>
public abstract class FloatingNumber : Component
{
    public const float Lifetime = 0.8f;

    /// <summary>The text (a child of the number, scaled and moved by the animation).</summary>
    public TextRenderer? textEffect;

    /// <summary>The text's resting local y.</summary>
    public float saveY;

    /// <summary>Not read.</summary>
    public int direction;
    public bool isReplay;

    private bool _returnAsked;
    private char _shownSign;
    private int _shownValue;
    private string? _shownText;

    /// <summary>Seconds of game time since the number appeared.</summary>
    public float Age { get; private set; }

    protected override void OnEnable()
    {
        Age = 0f;
        _returnAsked = false;
        Begin();
        Animate(0f);
    }

    protected override void Update()
    {
        if (!_returnAsked)
        {
            // Asked once: a later ask never postpones the first, so asking each frame would change nothing.
            GameObject.Runtime.Pools.Despawn(GameObject, Lifetime);
            _returnAsked = true;
        }
        Age += GameObject.Runtime.Time.DeltaTime;
        Animate(Age);
    }

    /// <summary>Puts the number at the start of its animation.</summary>
    protected abstract void Begin();

    /// <summary>Shows the animation at <paramref name="age"/> seconds.</summary>
    protected abstract void Animate(float age);

    /// <summary>Shows <paramref name="sign"/> and <paramref name="value"/> at <paramref name="fontSize"/>.</summary>
    protected void Show(char sign, int value, float fontSize)
    {
        if (textEffect is null) return;
        if (_shownText is null || sign != _shownSign || value != _shownValue)
        {
            _shownSign = sign;
            _shownValue = value;
            _shownText = sign + value.ToString(CultureInfo.InvariantCulture);
        }
        textEffect.FontSize = fontSize;
        textEffect.Value = _shownText;
    }

    /// <summary>Where a tween of <paramref name="duration"/> starting at <paramref name="start"/> has got to at <paramref name="age"/>, eased, 0 to 1.</summary>
    protected static float Progress(float age, float start, float duration, Ease ease) =>
        Easing.Evaluate(ease, Math.Clamp((age - start) / duration, 0f, 1f));

    protected static float Lerp(float from, float to, float t) => from + (to - from) * t;
}
