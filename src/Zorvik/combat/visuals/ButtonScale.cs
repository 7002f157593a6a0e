using Zorvik.Audio;
using Zorvik.Engine;

/// <summary>
/// A button that pulses gently while it waits (when <see cref="isLoop"/>) and swells when
/// pressed; while it swells it takes no second press.
/// </summary>
public class ButtonScale : Component
{
    public const float LoopSeconds = 0.5f;

    public bool isLoop = true;
    public Ease easeType = Ease.InOutBounce;
    public float timeDelay = 0.3f;
    public float Scale = 1.1f;
    public float ScaleLoop = 1.05f;

    private bool _pressed;

    /// <summary>True from a press until its swell has ended.</summary>
    public bool IsPressed => _pressed;

    protected override void Start()
    {
        if (isLoop) Pulse();
    }

    /// <summary>Bound to the button's click.</summary>
    public void OnClickScale()
    {
        if (_pressed) return;
        _pressed = true;
        var button = GetComponent<Button>();
        if (button is not null) button.Interactable = false;
        // The swell takes the scale over from the waiting pulse, which resumes once it is back at 1.
        Transform.KillTweens();
        Transform.ScaleTo(Scale, timeDelay).SetEase(easeType).OnComplete(() =>
        {
            _pressed = false;
            if (button is not null) button.Interactable = true;
            var back = Transform.ScaleTo(1f, timeDelay);
            if (isLoop) back.OnComplete(Pulse);
        });
        SoundEffects.PlaySound(SoundNames.ButtonFx);
    }

    private void Pulse() => Transform.ScaleTo(ScaleLoop, LoopSeconds).SetLoops(-1, LoopMode.BackAndForth);
}
