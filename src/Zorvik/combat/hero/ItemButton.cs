using System.Globalization;
using Zorvik.Audio;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Engine.Platformer;
using Zorvik.Material;
using Zorvik.Platform;
using Zorvik.Platform.Services;
using Zorvik.Seams;

/// <summary>
/// A HUD button that uses one of the player's items in a level (the potion, the shield). It
/// shows the count, or "+" with the free-by-video badge when none is left; a press uses one
/// (none is spent while its tutorial runs), and with none left it opens the booster offer
/// (five for gems or one for a rewarded video), which pauses the game behind it. After a use the button rests for 10 s of game time, its overlay
/// shrinking radially; the rest stands still while the game is paused. Hidden in level 0.
/// The keyboard's and gamepad's item buttons press it too.
/// </summary>
public abstract class ItemButton : Component
{
    /// <summary>The overlay's fill runs out at this rate per second of game time: a 10 s rest.</summary>
    public const float CooldownPerSecond = 0.1f;

    /// <summary>What the count shows when none is left: the way to get more.</summary>
    public const string NoneLeftText = "+";

    /// <summary>The counter of rewarded videos watched to the end.</summary>
    public const int VideosWatchedCounter = 15;

    /// <summary>The count, or "+".</summary>
    public ITextLabel TextAmount = new TextLabel();

    /// <summary>The rest overlay, filled radially.</summary>
    public Image? ImageShadown;

    /// <summary>True while the button rests after a use.</summary>
    public bool isClicked;

    /// <summary>The badge with the count.</summary>
    public GameObject? amountObj;

    /// <summary>The badge offering a free use for a video.</summary>
    public GameObject? freeObj;

    private readonly Action _showAmount;
    private Button? _button;

    protected ItemButton() => _showAmount = ShowAmount;

    /// <summary>How many the player owns.</summary>
    protected abstract int Count(Materials materials);

    /// <summary>Takes one away.</summary>
    protected abstract void Spend(Materials materials);

    /// <summary>The item's tutorial is running: a use is free.</summary>
    protected abstract bool TutorialRunning { get; }

    /// <summary>The effect on the hero.</summary>
    protected abstract void UseOnHero(CharacterControllerExtend hero);

    /// <summary>The shield rests before its effect, so its own zero-damage hit plays no hit sound.</summary>
    protected abstract bool RestsBeforeUse { get; }

    protected abstract string UsedEvent { get; }
    protected abstract string VideoEvent { get; }

    /// <summary>The achievement counter of this item used.</summary>
    protected abstract int UsedCounter { get; }

    /// <summary>The input manager button that presses this one.</summary>
    protected abstract string InputButtonName { get; }

    protected static Materials Materials => DataManager.Instance.MaterialDataSave;

    protected override void Awake() => _button = GetComponent<Button>();

    protected override void Start()
    {
        if (DataManager.LevelSelect == 0) GameObject.SetActive(false);
        ShowAmount();
    }

    protected override void OnEnable() => DelegateManager.EventUpdateMaterials += _showAmount;

    protected override void OnDisable() => DelegateManager.EventUpdateMaterials -= _showAmount;

    /// <summary>The count on the badge, or "+" and the free badge when none is left.</summary>
    public void ShowAmount()
    {
        int count = Count(Materials);
        bool noneLeft = count <= 0;
        amountObj?.SetActive(!noneLeft);
        freeObj?.SetActive(noneLeft);
        TextAmount.Text = noneLeft ? NoneLeftText : count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The kind the booster offer sells for this button.</summary>
    protected abstract TypeShopItem BoosterKind { get; }

    /// <summary>The button's press: use one, or with none left open the booster offer.</summary>
    public void OnClick()
    {
        var materials = Materials;
        // During its lesson the use is free even with none owned: the lesson asks for the press, not a video.
        if (Count(materials) <= 0 && !TutorialRunning)
        {
            // The item key pressed again over the offer already showing leaves it as it is.
            if (PopupBooster.Instance is { IsActiveAndEnabled: true }) return;
            Popups.SpawnPopup(PopupType.PopupBooster);
            PopupBooster.Instance?.SetContent(BoosterKind);
            return;
        }
        SetButtonEnabled(false);
        Use();
        if (!TutorialRunning)
        {
            Spend(materials);
            DataManager.Instance.SaveMaterials();
        }
        if (Count(materials) <= 0) TextAmount.Text = NoneLeftText;
        Analytics.Current.LogEvent(UsedEvent);
        SoundEffects.PlaySound(SoundNames.Boot);
        materials.Achievements[UsedCounter]++;
        DataManager.Instance.SaveMaterials();
    }

    /// <summary>A watched video granted a free use; the count is not touched.</summary>
    public void FreeRewardDone()
    {
        SetButtonEnabled(false);
        Use();
        Analytics.Current.LogEvent(VideoEvent);
        SoundEffects.PlaySound(SoundNames.Boot);
        Materials.Achievements[VideosWatchedCounter]++;
        DataManager.Instance.SaveMaterials();
    }

    private void Use()
    {
        var hero = CharacterControllerExtend.Instance;
        if (RestsBeforeUse) isClicked = true;
        if (hero is not null) UseOnHero(hero);
        isClicked = true;
    }

    protected override void Update()
    {
        if (isClicked) Cool();
        else if (InputManager.ForPlayer(GameObject.Runtime, CharacterControllerExtend.PlayerId) is { } input && ItemInput.Button(input, InputButtonName).IsDown)
        {
            if (_button is not null) _button.Click();
            else OnClick();
        }
    }

    private void Cool()
    {
        if (ImageShadown is not { } overlay)
        {
            isClicked = false;
            SetButtonEnabled(true);
            return;
        }
        overlay.GameObject.SetActive(true);
        overlay.FillAmount -= CooldownPerSecond * GameObject.Runtime.Time.DeltaTime;
        if (overlay.FillAmount > 0f) return;
        overlay.FillAmount = 1f;
        overlay.GameObject.SetActive(false);
        SetButtonEnabled(true);
        isClicked = false;
    }

    private void SetButtonEnabled(bool on)
    {
        if (_button is not null) _button.Interactable = on;
    }
}
