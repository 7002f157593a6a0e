using Microsoft.Xna.Framework;
using Zorvik.Audio;
using Zorvik.Data;
using Zorvik.Engine;

/// <summary>
/// On the root of every popup: plays its opening (backdrop fades in, panel springs up from
/// 0.7) and closing (fades and shrinks back, then hides) on real time, so popups work over a
/// paused game, and keeps its manager's counters of open popups. Closing only hides the
/// object; the manager shows it again on the next request. While shown, the popup is the
/// keyboard and gamepad's navigation scope (one with a plain close as its back action is
/// added to a popup that comes without); from the moment it starts closing it is not.
/// </summary>
public sealed class PopupInit : Component
{
    public const float OpenSeconds = 0.3f, CloseSeconds = 0.2f, ClosedScale = 0.7f;

    /// <summary>The dimming backdrop; faded through its canvas group.</summary>
    public GameObject? shadown;

    /// <summary>The panel that scales and fades; also faded through its canvas group.</summary>
    public GameObject? root;

    /// <summary>The manager that last showed this popup.</summary>
    public PopupManager? ppManager;

    private readonly List<Tween> _tweens = new();
    private NavigationScope? _scope;

    /// <summary>Shown and not yet asked to close (a closing popup is still on screen while it shrinks away).</summary>
    public bool IsOpen { get; private set; }

    protected override void Awake()
    {
        _scope = GetComponent<NavigationScope>() ?? GameObject.AddComponent<NavigationScope>(s => s.Back = ExitDialog);
        Transform.LocalPosition = Vector2.Zero;
        if (root is null) return;
        root.Transform.LocalScale = new Vector2(ClosedScale);
        Group(root).Alpha = 0f;
    }

    /// <summary>Shows the popup for <paramref name="pp"/>; only the manager's spawn calls this.</summary>
    public void ShowDialog(PopupManager pp)
    {
        StopAnimation();
        shadown?.SetActive(true);
        GameObject.SetActive(true);
        // Drawn and hit over every popup opened since it was first built: a popup shown again
        // keeps its place among its siblings otherwise, and one opened after it would cover it.
        Transform.SetAsLastSibling();
        if (_scope is { } scope)
        {
            if (scope.Enabled) scope.BringToFront(); // shown again over popups opened since
            else scope.Enabled = true;
        }
        if (shadown is not null)
        {
            var backdrop = Group(shadown);
            backdrop.Alpha = 0f;
            Play(backdrop.FadeTo(1f, OpenSeconds));
        }
        if (root is not null)
        {
            Play(root.Transform.ScaleTo(1f, OpenSeconds).SetEase(Ease.OutBack));
            Play(Group(root).FadeTo(1f, OpenSeconds));
        }
        ppManager = pp;
        IsOpen = true;
        pp.statePP++;
    }

    /// <summary>Closes the popup: the only way one closes. Close buttons are bound here.</summary>
    public void ExitDialog()
    {
        IsOpen = false;
        StopAnimation();
        if (_scope is not null) _scope.Enabled = false;
        if (shadown is not null) Play(Group(shadown).FadeTo(0f, CloseSeconds));
        if (root is not null)
        {
            Play(root.Transform.ScaleTo(ClosedScale, CloseSeconds).OnComplete(() => GameObject.SetActive(false)));
            Play(Group(root).FadeTo(0f, CloseSeconds));
        }
        else
        {
            GameObject.SetActive(false);
        }

        if (ppManager is { } pp)
        {
            if (pp.IsOnLevelSelect)
            {
                if (pp.countShow > 0) pp.countShow--;
                if (pp.countShow == 0)
                {
                    DelegateManager.HandleLevel(true);
                    DataManager.canClickLevel = true;
                }
            }
            if (pp.statePP > 0) pp.statePP--;
        }
        SoundEffects.PlaySound(SoundNames.ButtonFx);
    }

    /// <summary>A new opening or closing takes over from one still playing, so a late close never hides a reopened popup.</summary>
    private void StopAnimation()
    {
        foreach (var tween in _tweens) tween.Kill();
        _tweens.Clear();
    }

    private void Play(Tween tween) => _tweens.Add(tween.SetRealTime());

    private static CanvasGroup Group(GameObject go) => go.GetComponent<CanvasGroup>() ?? go.AddComponent<CanvasGroup>();
}
