/*
 * Builds the bar from BootArt sprites, with the fill, the percentage and a turning spinner all
 * parented to the track, so moving or hiding Root takes them along. The caller drives Fill and
 * Percent separately; nothing here links the two.
 */
using Microsoft.Xna.Framework;
using Zorvik.Art;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;

/// <summary>The loading bar of the boot and loading screens: a track, a fill that grows from the left, and the percentage on it.</summary>
public sealed record LoadingBar(GameObject Root, Image Fill, Text Percent)
{
    public static LoadingBar Build(Transform parent, Vector2 position)
    {
        var track = HudElements.Box("LoadingBar", parent, RectTransform.Centre, position, new Vector2(1120f, 64f));
        HudElements.Picture(track, BootArt.Sprite("bar_track"), Color.White, mode: ImageDrawMode.Sliced);
        // Leaves 15 units of track at each end and 9 above and below.
        var fillBox = HudElements.Box("Fill", track.Transform, RectTransform.Centre, Vector2.Zero, new Vector2(1090f, 46f));
        var fill = fillBox.GameObject.AddComponent<Image>(i =>
        {
            i.Sprite = BootArt.Sprite("bar_fill");
            i.RaycastTarget = false;
            i.Mode = ImageDrawMode.Filled;
            i.FillMethod = FillMethod.Horizontal;
            i.FillOrigin = FillOrigin.Left;
            i.FillAmount = 0f;
        });
        var percent = HudElements.Label(HudElements.Box("TextPercent", track.Transform, RectTransform.Centre, new Vector2(0f, 2f), new Vector2(300f, 60f)), "0%", 34f);
        // The track ends at x 560 and the spinner starts at 585, leaving a gap of 25.
        var spinner = HudElements.Picture("Spinner", track.Transform, BootArt.Sprite("spinner"), new Vector2(110f, 110f), new Vector2(640f, 0f));
        // A full turn at linear speed ends where it began, so the loop shows no seam.
        spinner.Transform.LocalRotateTo(-360f, 1.6f).SetEase(Ease.Linear).SetLoops(-1).SetRealTime();
        return new LoadingBar(track.GameObject, fill, percent);
    }
}
