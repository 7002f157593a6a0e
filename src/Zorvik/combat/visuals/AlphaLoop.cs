using System.Collections;
using Zorvik.Engine;

/// <summary>
/// Blinks a menu element (<see cref="Type.Canvas"/>: its canvas group between full and 0.3) or
/// makes a vanishing obstacle (<see cref="Type.Normal"/>: fades out and cannot be touched for
/// 3 s, then comes back for 2 s), for as long as its object lives.
/// </summary>
public class AlphaLoop : Component
{
    public enum Type
    {
        Canvas = 0,
        Normal = 1,
    }

    public const float CanvasStep = 0.6f, CanvasDim = 0.3f;
    public const float NormalFirstWait = 2f, FadeOutSeconds = 1f, GoneSeconds = 3f, FadeInSeconds = 0.5f, ThereSeconds = 2f;

    public Type type;

    protected override void Start() => StartCoroutine(type == Type.Canvas ? Blink() : Vanish());

    private IEnumerator Blink()
    {
        var group = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        yield return new WaitForSeconds(CanvasStep);
        while (true)
        {
            group.FadeTo(1f, CanvasStep).SetRealTime();
            yield return new WaitForSeconds(CanvasStep);
            group.FadeTo(CanvasDim, CanvasStep).SetRealTime();
            yield return new WaitForSeconds(CanvasStep);
        }
    }

    private IEnumerator Vanish()
    {
        var box = GetComponent<BoxCollider2D>();
        yield return new WaitForSeconds(NormalFirstWait);
        var pictures = ObjectFade.Of(GameObject);
        while (true)
        {
            // The block stops being solid the moment it starts to fade, not when it is gone.
            pictures.FadeTo(0f, FadeOutSeconds);
            if (box is not null) box.Enabled = false;
            yield return new WaitForSeconds(GoneSeconds);
            pictures.FadeTo(1f, FadeInSeconds);
            if (box is not null) box.Enabled = true;
            yield return new WaitForSeconds(ThereSeconds);
        }
    }
}
