using System.Collections;
using Zorvik.Engine;

/// <summary>
/// The paused level: game time stands still while it is open (its own animations run on real
/// time); continue, the world map or the level again, none of which costs energy.
/// </summary>
public sealed class PopupPause : Component
{
    private bool _leaving;

    protected override void OnEnable()
    {
        _leaving = false;
        Time.TimeScale = 0f;
    }

    public void ButtonContinue()
    {
        // Once the menu or the replay is under way the curtain is closing: a continue now (Escape,
        // the gamepad's Start) would close the popup and stop the way out with it, leaving the
        // player behind a closed curtain.
        if (_leaving) return;
        Time.TimeScale = 1f;
        GetComponent<PopupInit>()?.ExitDialog();
    }

    public void OnClickButtonMenu() => Leave(ResultsRoute.WorldMapBehindCurtain());

    public void OnClickButtonReplay() => Leave(ResultsRoute.ReplayBehindCurtain());

    private void Leave(IEnumerator route)
    {
        if (_leaving) return;
        _leaving = true;
        Time.TimeScale = 1f;
        // On the scene's popup manager, not on this popup: a close of the popup while the curtain
        // falls (its close button, Escape) must not stop the way out halfway.
        SceneSequences.Run(this, route);
    }
}
