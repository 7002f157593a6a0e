using Microsoft.Xna.Framework;
using Zorvik.Engine;

namespace Zorvik.Desktop.Dev;

using Text = Zorvik.Engine.Text;

/// <summary>
/// Opens and closes a popup the way the game's popups do: the backdrop fades in while the
/// panel springs out from nothing (out-back scale), and both go away again, all on real time
/// so a paused game can still show them. A closing popup lets the pointer through at once.
/// The back key does what the button does.
/// </summary>
internal sealed class PopupPanel : Component
{
    private const float BackdropAlpha = 0.35f;
    private const float OpenSeconds = 0.45f, FadeInSeconds = 0.3f;
    private const float CloseSeconds = 0.22f, FadeOutSeconds = 0.25f;

    public GameObject? Popup;
    public CanvasGroup? Group;
    public Image? Backdrop;
    public RectTransform? Panel;
    public Text? ButtonLabel;

    public bool IsOpen { get; private set; }

    protected override void Start() => Open();

    protected override void Update()
    {
        if (GameObject.Runtime.Input.IsPressed(InputAction.Back)) Toggle();
    }

    public void Toggle()
    {
        if (IsOpen) Close();
        else Open();
    }

    public void Open()
    {
        if (Popup is null || Group is null || Backdrop is null || Panel is null) return;
        IsOpen = true;
        StopTweens();
        if (!Popup.ActiveSelf)
        {
            Backdrop.Alpha = 0f;
            Panel.Transform.LocalScale = Vector2.Zero;
            Popup.SetActive(true);
        }
        Group.BlocksRaycasts = true;
        Backdrop.FadeTo(BackdropAlpha, FadeInSeconds).SetEase(Ease.OutQuad).SetRealTime();
        Panel.Transform.ScaleTo(1f, OpenSeconds).SetEase(Ease.OutBack).SetRealTime();
        if (ButtonLabel is not null) ButtonLabel.Value = "Close panel";
    }

    public void Close()
    {
        if (Popup is null || Group is null || Backdrop is null || Panel is null) return;
        IsOpen = false;
        StopTweens();
        Group.BlocksRaycasts = false;
        Backdrop.FadeTo(0f, FadeOutSeconds).SetRealTime();
        var popup = Popup;
        Panel.Transform.ScaleTo(0f, CloseSeconds).SetEase(Ease.InBack).SetRealTime()
            .OnComplete(() => popup.SetActive(false));
        if (ButtonLabel is not null) ButtonLabel.Value = "Open panel";
    }

    private void StopTweens()
    {
        Backdrop!.GameObject.Runtime.Tweens.Kill(Backdrop);
        Panel!.Transform.KillTweens();
    }
}
