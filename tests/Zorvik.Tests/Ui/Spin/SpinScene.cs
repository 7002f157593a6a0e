using Microsoft.Xna.Framework.Input;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Material;
using Zorvik.Platform.Services;
using Zorvik.Tests.Data;
using Zorvik.Tests.Ui.LevelSelect;

namespace Zorvik.Tests.Ui.Spin;

/// <summary>A rewarded video the test finishes by hand: each request waits until <see cref="Finish"/>.</summary>
internal sealed class HandVideo : IRewardedVideo
{
    private readonly Queue<(Action Done, Action Fail)> _waiting = new();

    public int Requests { get; private set; }

    public void ShowRewardedAd(Action callBack, Action rewardFailCallBack)
    {
        Requests++;
        _waiting.Enqueue((callBack, rewardFailCallBack));
    }

    /// <summary>Ends the oldest request: watched to the end, or no video to show.</summary>
    public void Finish(bool watched)
    {
        var (done, fail) = _waiting.Dequeue();
        if (watched) done();
        else fail();
    }
}

/// <summary>
/// The world map's popups, bare, with the lucky wheel open on the shipped tables: analytics,
/// notices and the video are recorded, and the reward popup plays for real before a grant.
/// </summary>
internal sealed class SpinScene : IDisposable
{
    public static readonly Sprite GemPicture = WorldMapPopups.Picture("Gem"), VideoPicture = WorldMapPopups.Picture("Video");

    public SpinScene(int gems = 0, Action<IKeyValueStore>? store = null)
    {
        Map = new WorldMapPopups(lastUnlocked: 5);
        store?.Invoke(Runtime.Store);
        RewardedVideo.Current = Video;
        Materials.Gem = gems;
        Popup = Map.Scene.Open(PopupType.PopupSpin).GetComponent<PopupSpin>()!;
        Popup.GemSprite = GemPicture;
        Popup.VideoSprite = VideoPicture;
        Popup.ShowAllowance();
        Map.Scene.Host.Step();
    }

    public WorldMapPopups Map { get; }
    public Runtime Runtime => Map.Runtime;
    public PopupSpin Popup { get; }
    public HandVideo Video { get; } = new();
    public Materials Materials => DataManager.Instance.MaterialDataSave;
    public List<string> Events => Map.Analytics.Events;
    public List<string> Notices => Map.Scene.NoticesBefore.Shown;
    public SpinWheelEngine Wheel => Popup.reward!.spin!.engine!;
    public ManualClock Clock => Map.Scene.Data.Clock;

    public Button Button(string name) => Popup.Transform.Find("Root/Buttons/" + name)!.GameObject.GetComponent<Button>()!;

    /// <summary>Lets a whole turn, the reward popup and the count-up run out.</summary>
    public void FinishTurn() => Wait(SpinWheelEngine.TurnSeconds + PopupReward.HoldSeconds + PopupReward.BurstSeconds + 1f);

    public void Wait(float seconds) => Map.Wait(seconds);

    public void Tap(Keys key)
    {
        Runtime.Input.SetKey(key, true);
        Map.Scene.Host.Step();
        Runtime.Input.SetKey(key, false);
        Map.Scene.Host.Step();
    }

    public void Dispose() => Map.Dispose();
}
