using Microsoft.Xna.Framework;
using Zorvik.Art;
using Zorvik.Engine;
using Xunit;

namespace Zorvik.Tests.Ui.Hero;

/// <summary>The hero drawn on the popup from its rig: it stands on its stage and fits it as it breathes.</summary>
public class HeroPortraitTests
{
    [Fact]
    public void The_posed_hero_fills_its_box_on_the_stage_and_stays_inside_it_as_it_breathes()
    {
        using var host = new HeadlessHost();
        var rig = HeroRig.Build(HeroArt.Build());
        var canvas = new GameObject(host.Runtime, "Canvas");
        canvas.AddComponent<RectTransform>().FillParent();
        canvas.AddComponent<Canvas>();
        var box = PopupSkin.Element("Hero", canvas.Transform, RectTransform.Centre, HeroAssets.PortraitSize);
        var portrait = box.GameObject.AddComponent<HeroPortrait>(p => { p.Data = rig; p.PixelsPerUnit = HeroAssets.PortraitPixelsPerUnit; p.Feet = HeroAssets.PortraitFeet; });

        var rect = box.ScreenRect;
        var heights = new List<float>();
        for (int frame = 0; frame < 100; frame++) // past one loop of the idle
        {
            host.StepSeconds(1f / 60f);
            var parts = box.Transform.Children.Select(c => c.GameObject.GetComponent<Image>()!)
                .Where(i => i.Enabled && i.Color.A > 0).Select(i => i.GetComponent<RectTransform>()!.ScreenRect).ToList();
            Assert.Equal(rig.Rig.Count - 1, parts.Count); // every part but the hidden swing arc
            float top = parts.Min(r => r.Top), bottom = parts.Max(r => r.Bottom);
            Assert.InRange(parts.Min(r => r.Left), rect.Left, rect.Right);
            Assert.InRange(parts.Max(r => r.Right), rect.Left, rect.Right);
            Assert.InRange(top, rect.Top, rect.Bottom);
            Assert.InRange(bottom, rect.Bottom - 10f, rect.Bottom); // the shadow under the feet on the box's floor
            heights.Add(bottom - top);
        }
        Assert.True(heights.Min() > 0.8f * rect.Height, "drawn large: most of the box's height");
        Assert.True(heights.Max() - heights.Min() > 0.5f, "the idle moves");
    }
}
