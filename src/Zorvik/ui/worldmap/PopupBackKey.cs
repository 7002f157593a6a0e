using Zorvik.Engine;

/// <summary>
/// The back key (Escape, Z, the gamepad's B) on a menu scene: closes the popup on top, if one is
/// open and its navigation scope did not take the press already. A reward still playing is left to finish, as it closes by itself once it has credited.
/// </summary>
public sealed class PopupBackKey : Component
{
    protected override void Update()
    {
        // A press the popup's own navigation scope already took (Escape, B) is not a second close.
        if (GameObject.Runtime.Input.IsPressed(InputAction.Back) && !UiNavigation.For(GameObject.Runtime).HandledBack
            && GetComponent<PopupManager>() is { } manager) CloseTop(manager);
    }

    /// <summary>Closes the top-most open popup of <paramref name="manager"/>; false when none was closed.</summary>
    public static bool CloseTop(PopupManager manager)
    {
        var popups = manager.Transform;
        for (int i = popups.ChildCount - 1; i >= 0; i--)
        {
            var popup = popups.GetChild(i).GameObject;
            if (!popup.ActiveSelf || popup.GetComponent<PopupInit>() is not { IsOpen: true } init) continue;
            if (popup.GetComponent<PopupReward>() is { IsBusy: true }) return false;
            init.ExitDialog();
            return true;
        }
        return false;
    }
}
