using Zorvik.Engine;
using Zorvik.Platform;

/// <summary>
/// The loading screen: a scene of its own that loads the next scene in the background with its
/// activation held, fills its bar as the load goes, shows a random tip, and lets the new scene in
/// only once the bar shows 100%.
/// </summary>
public sealed class LoadingSceneManagerCustom : Component
{
    private static readonly RuntimeLocal<string> LoadingScreenName = new(static () => DefaultLoadingScreen);
    private static readonly RuntimeLocal<string> SceneToLoad = new(static () => "");

    public const string DefaultLoadingScreen = "LoadingScreenExtend";

    /// <summary>Name of the loading screen scene.</summary>
    public static string LoadingScreenSceneName
    {
        get => LoadingScreenName.Value;
        set => LoadingScreenName.Value = value;
    }

    /// <summary>The scene to open next.</summary>
    public static string _sceneToLoad
    {
        get => SceneToLoad.Value;
        set => SceneToLoad.Value = value;
    }

    private SceneLoadOperation? _asyncOperation;
    private bool _failed;

    public Image? LoadingProgressBar;
    public float _fillTarget;
    public float ProgressBarSpeed = 2f;
    public Text? TextPercent;
    public IReadOnlyList<string> Tips = LoadingTips.All;
    public Text? txtTips;

    /// <summary>The running load; null before it starts, or when there was nothing to load.</summary>
    public SceneLoadOperation? AsyncOperation => _asyncOperation;

    /// <summary>Opens <paramref name="sceneToLoad"/> through the loading screen.</summary>
    public static void LoadScene(string sceneToLoad) => LoadScene(sceneToLoad, LoadingScreenSceneName);

    /// <summary>Opens <paramref name="sceneToLoad"/> through the given loading screen.</summary>
    public static void LoadScene(string sceneToLoad, string loadingSceneName)
    {
        _sceneToLoad = sceneToLoad;
        // Background loads run on the thread pool at full speed; there is no priority to raise.
        if (string.IsNullOrEmpty(loadingSceneName)) return;
        if (!Runtime.Current.Scenes.Contains(loadingSceneName))
        {
            Log.Error($"The loading screen \"{loadingSceneName}\" is not in this build; \"{sceneToLoad}\" opens directly.");
            if (Runtime.Current.Scenes.Contains(sceneToLoad)) Scenes.Load(sceneToLoad);
            return;
        }
        Scenes.Load(loadingSceneName);
    }

    protected override void Start()
    {
        if (string.IsNullOrEmpty(_sceneToLoad)) return;
        if (txtTips is { } tip && Tips.Count > 0) tip.Value = Tips[GameObject.Runtime.CosmeticRandom.Range(0, Tips.Count)]; // a look, not a game draw
        if (!GameObject.Runtime.Scenes.Contains(_sceneToLoad))
        {
            Fail($"\"{_sceneToLoad}\" is not in this build.");
            return;
        }
        _asyncOperation = Scenes.LoadAsync(_sceneToLoad);
        _asyncOperation.AllowSceneActivation = false;
    }

    protected override void Update()
    {
        Time.TimeScale = 1f;
        if (_asyncOperation is { } op && !_failed)
        {
            if (op.Error is { } error)
            {
                Fail(error.Message);
            }
            else
            {
                _fillTarget = op.Progress < 0.9f ? op.Progress : 1f;
                if (_fillTarget == 1f && Fill == _fillTarget) op.AllowSceneActivation = true;
            }
        }
        float fill = Fill;
        float step = Time.DeltaTime * ProgressBarSpeed;
        SetFill(_fillTarget > fill ? Math.Min(_fillTarget, fill + step) : Math.Max(_fillTarget, fill - step));
    }

    private float _fill;
    private float Fill => LoadingProgressBar?.FillAmount ?? _fill;

    private void SetFill(float fill)
    {
        if (LoadingProgressBar is { } bar) bar.FillAmount = fill;
        _fill = fill;
        if (TextPercent is { } text) text.Value = BarPercent.Format(Fill);
    }

    /// <summary>The next scene cannot be opened: say so where the tip was; the bar stops.</summary>
    private void Fail(string why)
    {
        _failed = true;
        Log.Error($"The loading screen could not open \"{_sceneToLoad}\": {why}");
        if (txtTips is { } tip) tip.Value = "This part of the game could not be opened. " + why;
    }
}
