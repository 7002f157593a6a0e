using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Platform;
using Zorvik.Seams;

/// <summary>
/// The popups of one scene: its own UI object is the container they live under. A type is
/// built from its asset ("Popup/" + the type's name) the first time it is asked for and shown
/// again, hidden in between, on every later request. While the scene lives it is the game's
/// way to open a popup (<see cref="Popups.Current"/>); a type it has no asset for yet goes to
/// whoever opened popups before it, so those requests still reach the game.
/// </summary>
public sealed class PopupManager : Component, IPopupSpawner
{
    /// <summary>The legacy level-select scene, where an open popup locks the level grid.</summary>
    public const string LevelSelectScene = "LevelSelect";

    public const string AssetPrefix = "Popup/";

    private static readonly SceneSlot<PopupManager> Slot = new();

    private IPopupSpawner? _previous;

    /// <summary>The manager of the current scene; null in a scene without popups.</summary>
    public static PopupManager? Instance => Slot.Current;

    /// <summary>The popups spawned in this scene, in spawn order, each named by its type; never emptied.</summary>
    public readonly List<GameObject> ListPopup = new();

    /// <summary>Popups opened on "LevelSelect" and not closed yet.</summary>
    public int countShow;

    /// <summary>Popups open in this scene.</summary>
    public int statePP;

    /// <summary>The resource path of <paramref name="type"/>'s asset.</summary>
    public static string AssetPath(PopupType type) => AssetPrefix + type;

    protected override void Awake()
    {
        Slot.Claim(this);
        _previous = Popups.Current;
        Popups.Current = this;
    }

    protected override void OnDestroy()
    {
        Slot.Release(this);
        if (ReferenceEquals(Popups.Current, this)) Popups.Current = _previous ?? new LoggedPopups();
    }

    /// <summary>
    /// Opens the popup of <paramref name="type"/> and returns its object. A type without an
    /// asset is logged as an error and handed on to the spawner that served before this manager.
    /// </summary>
    public GameObject? SpawnPopup(PopupType type)
    {
        var popup = FindPopup(type);
        if (popup is null)
        {
            string path = AssetPath(type);
            var prefabs = GameObject.Runtime.Prefabs;
            if (!prefabs.Contains(path))
            {
                // Every popup type has an asset once built (a test holds the list of those still to come): a miss is a fault to see.
                Log.Error($"Popup: no asset at \"{path}\" in this scene; the request goes on to {_previous?.GetType().Name ?? "nobody"}");
                return _previous?.SpawnPopup(type);
            }
            popup = prefabs.Instantiate(path, Transform);
            popup.Name = type.ToString();
            popup.Transform.LocalScale = Microsoft.Xna.Framework.Vector2.One;
            Init(popup).ShowDialog(this);
            if (popup.GetComponent<RectTransform>() is { } rect)
            {
                rect.OffsetMin = Microsoft.Xna.Framework.Vector2.Zero;
                rect.OffsetMax = Microsoft.Xna.Framework.Vector2.Zero;
            }
            popup.Transform.LocalPosition = Microsoft.Xna.Framework.Vector2.Zero;
            ListPopup.Add(popup);
        }
        else
        {
            Init(popup).ShowDialog(this);
        }

        if (IsOnLevelSelect)
        {
            countShow++;
            DelegateManager.HandleLevel(false);
            DataManager.canClickLevel = false;
        }
        return popup;
    }

    /// <summary>The spawned popup of <paramref name="type"/>, or null if this scene has not spawned one.</summary>
    public GameObject? FindPopup(PopupType type)
    {
        string name = type.ToString();
        foreach (var popup in ListPopup)
            if (popup.Name == name && !popup.IsDestroyed) return popup;
        return null;
    }

    internal bool IsOnLevelSelect => GameObject.Runtime.Scenes.Active.Name == LevelSelectScene;

    private static PopupInit Init(GameObject popup) =>
        popup.GetComponent<PopupInit>() ?? throw new InvalidOperationException($"The popup asset \"{popup.Name}\" has no PopupInit on its root.");
}
