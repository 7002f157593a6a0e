using Zorvik.Engine;
using Zorvik.Engine.Platformer;
using Zorvik.Seams;

/// <summary>
/// The level's pause button. The player's pause key and pad button (Start unless rebound) and
/// the Escape key press it too, and close the pause popup again when it is open; while another popup is up (revive, defeat) they do
/// nothing. An Escape the open popup's navigation took is left to it. The tutorial play pauses like any
/// level: a new player must always have a way out of it.
/// </summary>
public sealed class ButtonPause : Component
{
    private Button? _button;

    protected override void Awake() => _button = GetComponent<Button>();

    protected override void Update()
    {
        var input = GameObject.Runtime.Input;
        // A back press a popup's navigation already took (it closed the pause, or a video closed itself) is not pressed twice.
        bool back = input.IsPressed(InputAction.Back) && !UiNavigation.For(GameObject.Runtime).HandledBack;
        if (!PausePressed(input) && !back) return;
        if (PopupManager.Instance is not { } popups) return;
        if (popups.FindPopup(PopupType.PopupPause) is { ActiveSelf: true } open && open.GetComponent<PopupPause>() is { } pause)
            pause.ButtonContinue();
        else if (popups.statePP == 0 && _button is { } button && button.IsInteractable())
            ButtonShowDialog();
    }

    /// <summary>The player's pause key or button (the controls screen can move them); the game's own where no hero listens.</summary>
    private bool PausePressed(InputState input) =>
        InputManager.ForPlayer(GameObject.Runtime, CharacterControllerExtend.PlayerId) is { } hero && hero.HasButton(InputManager.PauseButtonName)
            ? hero.Button(InputManager.PauseButtonName).IsDown
            : input.IsPressed(InputAction.Pause);

    /// <summary>
    /// The window lost the focus in the middle of play (the player switched away): the level
    /// waits under the pause popup instead of running on unseen. Not over another popup, nor
    /// while the button cannot be pressed (the level's end, a lesson in the way).
    /// </summary>
    protected override void OnApplicationFocus(bool focused)
    {
        if (focused || Time.TimeScale <= 0f || PopupManager.Instance is not { statePP: 0 } || _button is not { } button || !button.IsInteractable()) return;
        ButtonShowDialog();
    }

    /// <summary>Opens the pause popup.</summary>
    public void ButtonShowDialog() => Popups.SpawnPopup(PopupType.PopupPause);

    public void Continue() => Time.TimeScale = 1f;

    /// <summary>Starts the level again through the loading screen.</summary>
    public void RestartLevel()
    {
        ResultsRoute.RaiseUnPause();
        Time.TimeScale = 1f;
        LoadingSceneManagerCustom.LoadScene(ResultsRoute.ActiveScene);
    }
}
