using System.Collections;
using Microsoft.Xna.Framework;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;
using Zorvik.Platform;

/// <summary>
/// The burning bridge. Stepping on it lights it after a warning (5 s, or at once when the hero
/// steps back onto it); it burns away a unit every 0.3 s and drops whoever is on it. If the
/// hero did not get across, it comes back 2 s later and stays for good. Its own box trigger is
/// the contact sensor, which moves behind the hero and then to the far end as contacts count up.
/// One per level.
/// </summary>
public class Brigde : Component
{
    public const float FirstWarning = 5f, BurnStep = 0.3f, BurnPerStep = 1f, ReturnDelay = 2f, FadeBackSeconds = 1f;
    public const float PlankWidth = 10.32f;

    private static readonly SceneSlot<Brigde> Slot = new();

    /// <summary>The bridge of the current level, or null when it has none.</summary>
    public static Brigde? Instance => Slot.Current;

    /// <summary>The fire effect, shown when the burning starts.</summary>
    public GameObject? Fire;

    /// <summary>The plank: a sprite whose width burns down, and the box the hero stands on.</summary>
    public GameObject? BridgeBody;

    public int count;
    public bool waited;
    public bool fixedBridge;

    /// <summary>The plank's whole width, which a reset gives back.</summary>
    public float FullWidth = PlankWidth;

    /// <summary>Where the sensor goes after the first contact (just behind the hero) and after the second (the far end).</summary>
    public float NearOffsetX = -2.5f, FarOffsetX = 30f;

    private readonly List<Coroutine> _burns = new();
    private float _width = PlankWidth;

    /// <summary>The plank's width as it burns; below 0 once it has burnt away.</summary>
    public float Width => _width;

    protected override void Awake()
    {
        Slot.Claim(this);
        _width = FullWidth;
    }

    protected override void OnDestroy() => Slot.Release(this);

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (fixedBridge || !other.CompareTag("Player")) return;
        count += 1;
        MoveSensor(NearOffsetX);
        if (count == 1) StartBurning(FirstWarning);
        else if (count == 2)
        {
            if (!waited) StartBurning(0f);
            MoveSensor(FarOffsetX);
        }
        else if (count == 3) LevelHud.Current?.SetBridgeWarning(false);
    }

    /// <summary>Puts the plank back whole and makes the bridge ignore the hero from now on.</summary>
    public void ResetBridge() => Restore(running: null);

    private void Restore(Coroutine? running)
    {
        // A burn still under way would eat the bridge that was just made permanent.
        foreach (var burn in _burns)
            if (burn != running) burn.Stop();
        _burns.Clear();
        count = 0;
        waited = false;
        fixedBridge = true;
        LevelHud.Current?.SetBridgeWarning(false);
        if (BridgeBody is null) return;
        ObjectFade.FadeTo(BridgeBody, 1f, FadeBackSeconds);
        if (BridgeBody.GetComponent<BoxCollider2D>() is { } box) box.Enabled = true;
        SetWidth(FullWidth);
    }

    private void MoveSensor(float x)
    {
        if (GetComponent<BoxCollider2D>() is { } sensor) sensor.Offset = new Vector2(x, sensor.Offset.Y);
    }

    private void StartBurning(float warning)
    {
        var run = new BurnRun();
        run.Handle = StartCoroutine(Burn(warning, run));
        if (!run.Handle.IsDone) _burns.Add(run.Handle);
    }

    private sealed class BurnRun
    {
        public Coroutine? Handle;
    }

    private IEnumerator Burn(float warning, BurnRun run)
    {
        yield return null;
        LevelHud.Current?.SetBridgeWarning(true);
        yield return new WaitForSeconds(warning);
        Fire?.SetActive(true);
        if (waited) yield break;
        waited = true;
        while (_width >= 0f)
        {
            yield return new WaitForSeconds(BurnStep);
            SetWidth(_width - BurnPerStep);
        }
        if (BridgeBody?.GetComponent<BoxCollider2D>() is { } box) box.Enabled = false;
        if (count > 2) yield break;
        LevelHud.Current?.SetBridgeWarning(false);
        if (BridgeBody is not null) ObjectFade.SetAlpha(BridgeBody, 0f);
        yield return new WaitForSeconds(ReturnDelay);
        Restore(run.Handle);
    }

    private void SetWidth(float width)
    {
        _width = width;
        if (BridgeBody?.GetComponent<SpriteRenderer>() is { } plank) plank.Width = MathF.Max(0f, width);
    }
}
