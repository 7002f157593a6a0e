using System.Collections;
using Zorvik.Engine;
using Zorvik.Menu;
using Zorvik.Platform;
using Zorvik.Platform.Services;

/// <summary>
/// The boot scene's new-version popup: when the remote configuration announces a version newer
/// than this build, it holds the boot and offers the store page; refusing lets the boot go on.
/// </summary>
public sealed class PopupNewVersion : Component
{
    public const string UpdateYesEvent = "button_update_yes", UpdateNoEvent = "button_update_no";
    public const float SlideDelaySeconds = 0.5f, SlideSeconds = 1f;

    /// <summary>The version number of this build.</summary>
    public int localVersion = GameVersion.Code;

    /// <summary>The game's store page.</summary>
    public string StoreLink = "https://play.google.com/store/apps/details?id=com.zorvik.game";

    public GameObject? Shadown;
    public Transform? Root;
    public GameObject? ButtonPlay;

    protected override void Start() => StartCoroutine(CheckVersion());

    private IEnumerator CheckVersion()
    {
        yield return new WaitUntil(() => ServerVersionNow > 0);
        int server = ServerVersionNow;
        if (localVersion >= server) yield break;
        Log.Info($"Version {server} is out; this build is {localVersion}.");
        if (MenuManager.Instance is { } menu) menu.IsNewVersion = true;
        Shadown?.SetActive(true);
        if (Root is { } panel)
        {
            panel.GameObject.SetActive(true);
            panel.LocalMoveYTo(0f, SlideSeconds).SetDelay(SlideDelaySeconds).SetEase(Ease.OutBack);
        }
    }

    // 0 until this run's remote configuration has been applied.
    private static int ServerVersionNow => RemoteConfigManager.Instance?.serverVersion ?? 0;

    public void OnClickUpgrade()
    {
        WebPages.OpenStore(StoreLink);
        Analytics.Current.LogEvent(UpdateYesEvent);
    }

    public void OnClickNo()
    {
        if (MenuManager.Instance is { } menu) menu.IsNewVersion = false;
        Shadown?.SetActive(false);
        Root?.GameObject.SetActive(false);
        Analytics.Current.LogEvent(UpdateNoEvent);
    }

    public void ActiveButtonPlay() => ButtonPlay?.SetActive(true);
}
