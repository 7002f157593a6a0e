using System.Globalization;
using Microsoft.Xna.Framework;
using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Levels;

/// <summary>
/// One level of the chapter's list: its number, the stars earned there, and its state (the
/// level to play next glows, levels already won are open, later ones locked; every fifteenth
/// wears the boss marker). Tapping an open level tells the briefing and the other slots which
/// level is chosen; a locked one ignores the tap.
/// </summary>
public sealed class LevelSlotMain : Component
{
    public static readonly Color StarEarned = new(255, 255, 255), StarMissing = new(110, 110, 110);

    public Sprite? IconSelect, IconUnlocked, IconLock;

    /// <summary>The slot's face, which shows one of the three state sprites.</summary>
    public Image? Face;

    public GameObject? IconBoss;

    public Text? txtLevel;

    public Image[] Stars = [];

    public int Level;

    /// <summary>The state the face shows; a new slot shows the asset's, locked.</summary>
    public SlotState State { get; private set; }

    protected override void OnEnable() => DelegateManager.EventClickLevel += HandleClickLevel;

    protected override void OnDisable() => DelegateManager.EventClickLevel -= HandleClickLevel;

    protected override void Start()
    {
        int last = DataManager.GetLevelLast();
        if (DataManager.IsChallengeMode)
        {
            if (Level == last) Show(SlotState.Current);
            return;
        }
        IconBoss?.SetActive(LevelId.Adventure(Level).IsBoss);
        Show(Level < last ? SlotState.Unlocked : Level == last ? SlotState.Current : SlotState.Locked);
    }

    /// <summary>Becomes slot <paramref name="id"/> (0 to 14) of the chapter on show.</summary>
    public void SetContent(int id)
    {
        Level = LevelId.InChapter(DataManager.ChapterSelect, id).Number;
        if (txtLevel is not null) txtLevel.Value = Level.ToString(CultureInfo.InvariantCulture);
        var won = DataManager.Instance.MaterialDataSave.ListStarsWinMain.Find(s => s.level == Level);
        if (won is null) return;
        int[] earned = [won.star1, won.star2, won.star3];
        for (int k = 0; k < Stars.Length && k < earned.Length; k++)
            Stars[k].Color = earned[k] > 0 ? StarEarned : StarMissing;
    }

    /// <summary>Said by a locked slot: the level to win first.</summary>
    public const string LockedNotice = "Complete level {0} first";

    /// <summary>The slot's button: an open level is chosen; a locked one shakes and names the level to win first.</summary>
    public void ClickButtonLevel()
    {
        int last = DataManager.GetLevelLast();
        if (Level <= last) DelegateManager.ClickLevel(Level);
        else CannotAct.Say(LockedNotice.Replace("{0}", last.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal), this);
    }

    private void HandleClickLevel(int level)
    {
        if (Level == level) Show(SlotState.Current);
        else Show(Level <= DataManager.GetLevelLast() ? SlotState.Unlocked : SlotState.Locked);
    }

    private void Show(SlotState state)
    {
        State = state;
        // A locked tile wears its padlock where the number would be: the number shows once it opens.
        txtLevel?.GameObject.SetActive(state != SlotState.Locked);
        if (Face is not null) Face.Sprite = state switch
        {
            SlotState.Current => IconSelect,
            SlotState.Unlocked => IconUnlocked,
            _ => IconLock,
        };
    }
}

/// <summary>What a level slot shows: <see cref="LevelSlotMain.IconLock"/>, <see cref="LevelSlotMain.IconUnlocked"/> or <see cref="LevelSlotMain.IconSelect"/>.</summary>
public enum SlotState { Locked, Unlocked, Current }
