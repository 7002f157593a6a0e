using Zorvik.Engine;
using Zorvik.Platform.Services;

namespace Zorvik.Quit;

/// <summary>The quit confirmation: no closes it, yes ends the application.</summary>
public sealed class PopupQuitGame : Component
{
    public void OnClickNo() => GetComponent<PopupInit>()?.ExitDialog();

    public void OnClickYes() => AppQuit.Current.Quit();
}
