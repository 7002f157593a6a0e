using Zorvik.Engine;
using Zorvik.Seams;

/// <summary>
/// The back key on a menu scene (Escape, Z, the gamepad's B) with no popup open offers to quit:
/// it opens the quit popup. In a level the back key is the pause instead, so this sits on the
/// menu scenes only.
/// <para>
/// It looks after every other back handler has had the press (LateUpdate), and only at a press
/// that found the screen clear: no popup open when the frame began and none open now, and no
/// navigation scope of another screen (a popup, a video) on top. So the press that closes the
/// last popup, or that the screen's own navigation already turned into the offer, opens nothing
/// more: one press, one popup.
/// </para>
/// </summary>
public sealed class QuitGame : Component
{
    private bool _clearBefore = true;

    /// <summary>No popup of the scene is open now.</summary>
    public static bool NoPopupOpen => PopupManager.Instance is not { } manager || manager.statePP <= 0;

    /// <summary>Opens the quit popup when no popup is open; the menu screen's back action.</summary>
    public static void Offer()
    {
        if (NoPopupOpen) Popups.SpawnPopup(PopupType.PopupQuitGame);
    }

    protected override void Start() => _clearBefore = NoPopupOpen;

    protected override void LateUpdate()
    {
        bool clearBefore = _clearBefore;
        _clearBefore = NoPopupOpen;
        var runtime = GameObject.Runtime;
        if (!runtime.Input.IsPressed(InputAction.Back)) return;
        var navigation = UiNavigation.For(runtime);
        if (navigation.HandledBack || !clearBefore || !_clearBefore) return;
        if (navigation.ActiveScope is { } top && top != GetComponent<NavigationScope>()) return;
        Popups.SpawnPopup(PopupType.PopupQuitGame);
    }
}
