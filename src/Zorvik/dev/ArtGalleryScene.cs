using Microsoft.Xna.Framework;
using Zorvik.Engine;

namespace Zorvik.Art;

/// <summary>
/// A walk through the game's art: for each chapter its backdrop, ground and platform tiles,
/// decorations, the hero playing every clip in a row and the monsters at work; then a page of
/// the bosses, one of the level objects and effects, and one of the interface skin. Pages turn
/// every few seconds, or at once with the jump key.
/// </summary>
public static class ArtGalleryScene
{
    public const string Name = "ArtGallery";

    /// <summary>Seconds each page shows before the next.</summary>
    public const float PageSeconds = 5f;

    public static void Build(Scene scene)
    {
        _ = scene;
        var runtime = Runtime.Current;
        SortingLayers.Of(runtime).Define("Background", SortingLayers.Default, "Actors", "Effects");
        var art = runtime.Services.TryGet<GameArt>(out var loaded) && loaded is not null ? loaded : GameArt.Load(cacheFolder: null);
        runtime.Services.Set(art);

        var camera = new GameObject("Main Camera") { Tag = Camera2D.MainCameraTag };
        camera.AddComponent<Camera2D>(c => c.BackgroundColor = new Color(30, 24, 48));

        var pages = new List<GameObject>();
        foreach (var chapter in ArtChapters.All) pages.Add(GalleryPages.Chapter(art, chapter));
        pages.Add(GalleryPages.Bosses(art));
        pages.Add(GalleryPages.Objects(art));
        pages.Add(GalleryPages.Interface(art));
        new GameObject("Pager").AddComponent<GalleryPager>(p => p.Pages = pages);
    }
}

/// <summary>Shows one page at a time, turning to the next every <see cref="ArtGalleryScene.PageSeconds"/> or on the jump key.</summary>
public sealed class GalleryPager : Component
{
    public List<GameObject> Pages = new();
    private int _page;
    private float _clock;

    protected override void Start() => Show(0);

    protected override void Update()
    {
        var runtime = GameObject.Runtime;
        _clock += runtime.Time.UnscaledDeltaTime;
        if (_clock >= ArtGalleryScene.PageSeconds || runtime.Input.IsPressed(InputAction.Jump)) Show(_page + 1);
    }

    private void Show(int page)
    {
        if (Pages.Count == 0) return;
        _page = page % Pages.Count;
        _clock = 0f;
        for (int i = 0; i < Pages.Count; i++) Pages[i].SetActive(i == _page);
    }
}
