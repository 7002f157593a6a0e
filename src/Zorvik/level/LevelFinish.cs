using System.Collections;
using Zorvik.Audio;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;
using Zorvik.Platform.Services;

/// <summary>
/// The steps the goal and a finished challenge run share: the celebration (fireworks, the shade
/// darkening, then the burst with its sound) and the end delay that raises the level-complete
/// event once the interstitial was asked for.
/// </summary>
public static class LevelFinish
{
    public const float ShadeAlpha = 0.7f, ShadeFadeSeconds = 0.5f;

    /// <summary>From the end of play to the interstitial, and from it to the level-complete event.</summary>
    public const float EndDelaySeconds = 2f, AdToCompleteSeconds = 0.5f;

    /// <summary>Shows the fireworks and the shade from clear to <see cref="ShadeAlpha"/>; then the burst and its sound.</summary>
    public static void Celebrate(LevelHud? hud)
    {
        if (hud is null) return;
        hud.SetWinEffects(true);
        if (hud.WinShade is { } shade)
        {
            shade.Alpha = 0f;
            shade.FadeTo(ShadeAlpha, ShadeFadeSeconds).OnComplete(() => Burst(hud));
        }
        else Burst(hud);
    }

    private static void Burst(LevelHud hud)
    {
        SoundEffects.PlaySound(SoundNames.FireWork);
        hud.PlayFireworkBurst();
    }

    /// <summary>Waits, asks for the interstitial, waits again and raises the level-complete event.</summary>
    public static IEnumerator EndDelay(Runtime runtime)
    {
        yield return new WaitForSeconds(EndDelaySeconds);
        Interstitials.Current.ShowInterstitial();
        yield return new WaitForSeconds(AdToCompleteSeconds);
        LevelEvents.Of(runtime).Trigger(LevelEventType.LevelComplete);
    }

    /// <summary>The hero's input manager stops reading the keys and pads: the on-screen controls are gone, so are theirs.</summary>
    public static void TakeControls(InputManager? input, float horizontal)
    {
        if (input is null) return;
        input.ReadDevices = false;
        input.SetHorizontalMovement(horizontal);
    }
}
