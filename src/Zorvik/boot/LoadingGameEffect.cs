using System.Collections;
using Microsoft.Xna.Framework;
using Zorvik.Engine;
using Zorvik.Platform;

/// <summary>
/// The scene-change curtain, one per scene: an iris of the curtain's colour that closes to a
/// medallion before the game leaves a scene (<c>Loading(1)</c>) and opens from it when a scene has
/// started (<c>Loading(2)</c>). It serves as the scene's <see cref="ILoadingCurtain"/>. Its tweens run
/// on real time, so it plays over a paused game.
/// </summary>
public sealed class LoadingGameEffect : Component, ILoadingCurtain
{
    public const float CloseSeconds = 0.5f, OpenDelaySeconds = 0.2f, OpenSeconds = 1f;

    /// <summary>The iris's scale when wide open: its hole then covers the whole screen.</summary>
    public const float OpenScale = 15f;

    private static readonly SceneSlot<LoadingGameEffect> Slot = new();

    public static LoadingGameEffect? Instance => Slot.Current;

    public GameObject? LoadingIn, DastaIn, LoadingOut, DastaOut;
    public Transform? MaskIn, MaskOut;

    private Coroutine? _running;

    protected override void Awake()
    {
        Slot.Claim(this);
        LoadingCurtain.Current = this;
    }

    protected override void OnDestroy()
    {
        Slot.Release(this);
        // The next scene brings its own curtain; until it does, requests go to the log again.
        if (ReferenceEquals(LoadingCurtain.Current, this)) LoadingCurtain.Current = new LoggedLoadingCurtain();
    }

    public void Loading(int type)
    {
        StopCoroutine(_running);
        MaskIn?.KillTweens();
        MaskOut?.KillTweens();
        _running = StartCoroutine(type == LoadingCurtain.Close ? Close() : Open());
    }

    private IEnumerator Close()
    {
        LoadingIn?.SetActive(true);
        LoadingOut?.SetActive(false);
        DastaIn?.SetActive(false);
        if (MaskIn is { } mask)
        {
            mask.LocalScale = new Vector2(OpenScale, OpenScale);
            yield return mask.ScaleTo(1f, CloseSeconds).SetEase(Ease.InQuad).SetRealTime().Wait();
        }
        DastaIn?.SetActive(true);
    }

    private IEnumerator Open()
    {
        LoadingIn?.SetActive(false);
        LoadingOut?.SetActive(true);
        DastaOut?.SetActive(true);
        if (MaskOut is { } mask) mask.LocalScale = Vector2.One;
        // Real time, like the tweens: a scene that starts with the game paused still opens.
        yield return new WaitForSecondsRealtime(OpenDelaySeconds);
        DastaOut?.SetActive(false);
        if (MaskOut is { } m) yield return m.ScaleTo(OpenScale, OpenSeconds).SetEase(Ease.InQuad).SetRealTime().Wait();
        LoadingOut?.SetActive(false);
    }
}
