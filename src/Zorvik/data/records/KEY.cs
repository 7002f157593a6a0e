namespace Zorvik.Ulity;

/// <summary>
/// Every key of the key-value store, with the kind of value kept under it, and the few
/// constants shared across the game. The strings are what saved games hold: never rename one.
/// </summary>
public static class KEY
{
    // ----- saved records (JSON text) -----
    public const string HERO_DATA_SAVE = "HERO_DATA_SAVE";
    public const string MATERIAL_DATA_SAVE = "MATERIAL_DATA_SAVE";

    // ----- progress (int) -----
    /// <summary>Last unlocked adventure level, 1-based; absent or 0 reads as 1.</summary>
    public const string LEVEL_CURRENT = "LEVEL_CURRENT";
    /// <summary>Last unlocked challenge level, 1-based; absent or 0 reads as 1.</summary>
    public const string LEVEL_CURRENT_CHALLENGE = "LEVEL_CURRENT_CHALLENGE";

    // ----- settings (int, 1 = muted) -----
    public const string MUSIC = "MUSIC";
    public const string SOUND = "SOUND";
    /// <summary>1 hides the ghost of the best run in challenge mode.</summary>
    public const string GHOST = "GHOST";

    // ----- desktop-grade settings (read through PlayerSettings, each with its default there) -----
    /// <summary>The on-screen controls: 0 follow the device in use, 1 always shown, 2 always hidden (int).</summary>
    public const string TOUCH_CONTROLS = "TOUCH_CONTROLS";
    /// <summary>Music and effects loudness, 0 to 1 (float; absent reads as 1).</summary>
    public const string MUSIC_VOLUME = "MUSIC_VOLUME";
    public const string SOUND_VOLUME = "SOUND_VOLUME";
    /// <summary>1 = the camera never shakes (int).</summary>
    public const string SHAKE_OFF = "SHAKE_OFF";
    /// <summary>1 = no white hit flashes on monsters and no white screen flashes (int).</summary>
    public const string FLASHES_OFF = "FLASHES_OFF";
    /// <summary>1 = hazards and enemy shots carry a shape mark beside their colour (int).</summary>
    public const string COLOUR_SAFE = "COLOUR_SAFE";
    /// <summary>1 = the desktop window fills the screen (int).</summary>
    public const string FULLSCREEN = "FULLSCREEN";
    /// <summary>The desktop window's size out of fullscreen, picked in the settings or dragged ("WIDTHxHEIGHT" text; absent: the default).</summary>
    public const string WINDOW_SIZE = "WINDOW_SIZE";
    /// <summary>A window size that did not read, kept as it was for a look (text).</summary>
    public const string WINDOW_SIZE_DAMAGED = "WINDOW_SIZE_DAMAGED";
    /// <summary>The player's own keys and pad buttons (JSON text, versioned; absent: the defaults).</summary>
    public const string CONTROL_LAYOUT = "CONTROL_LAYOUT";
    /// <summary>A control layout that did not read, kept as it was for a look (text).</summary>
    public const string CONTROL_LAYOUT_DAMAGED = "CONTROL_LAYOUT_DAMAGED";
    /// <summary>Where the player put the on-screen controls and their sizes (JSON text, versioned; absent: their own places).</summary>
    public const string TOUCH_LAYOUT = "TOUCH_LAYOUT";
    public const string TOUCH_LAYOUT_DAMAGED = "TOUCH_LAYOUT_DAMAGED";

    // ----- daily reward -----
    /// <summary>Tamper-resistant time of the last daily-reward claim (timestamp text).</summary>
    public const string KEY_SAVE_TIME = "KEY_SAVE_TIME";
    /// <summary>Index of the next daily-reward tile, 0 to 7 (int).</summary>
    public const string KEY_NUMBER_DAY = "KEY_NUMBER_DAY";

    // ----- tutorials and one-time flags (int, 1 once done) -----
    public const string FIRST_OPEN_GAME = "FIRST_OPEN_GAME";
    public const string TUT_CHALLENGE = "TUT_CHALLENGE";
    public const string TUT_POTION = "TUT_POTION";
    public const string TUT_SHIELD = "TUT_SHIELD";
    public const string TUT_OPENCHEST = "TUT_OPENCHEST";
    public const string TUT_WELCOME = "TUT_WELCOME";

    /// <summary>Free video spins left today (int).</summary>
    public const string COUNT_VIDEO_SPIN = "count_video_spin";

    // ----- rating -----
    public const string GAME_RATED = "GAME_RATED";
    /// <summary>Local date-time the rating popup was last offered (default date-time text).</summary>
    public const string TIME_RATED = "TIME_RATED";

    // ----- remote configuration (int; 0 means not configured) -----
    public const string DAMAGE_ENEMY = "DAMAGE_ENEMY";
    public const string HP_BOSS_SPIDER = "HP_BOSS_SPIDER";
    public const string HP_BOSS_DESERT = "HP_BOSS_DESERT";
    public const string DAMAGE_BOSS_SPIDER = "DAMAGE_BOSS_SPIDER";
    public const string DAMAGE_BOSS_DESERT = "DAMAGE_BOSS_DESERT";
    public const string DmgEnemyNew = "DmgEnemyNew";
    public const string HPEnemyNew = "HPEnemyNew";
    public const string LevelUpEnemy = "LevelUpEnemy";
    public const string TYPEADS = "TYPEADS";
    public const string POPUPOPEN = "POPUPOPEN";
    public const string POPUPOPENRANDOM = "POPUPOPENRANDOM";
    public const string TUTMENUSERVER = "TUTMENUSERVER";
    public const string CHECKPOINTSTATUS = "CHECKPOINTSTATUS";
    public const string LEVEL_ACTIVE_BUTTON_WIN = "LEVEL_ACTIVE_BUTTON_WIN";
    public const string ACTIVE_BUTTON_WIN = "ACTIVE_BUTTON_WIN";
    public const string ENERGY = "ENERGY";
    public const string CAMERASHAKE = "CAMERASHAKE";
    public const string GoldFreeUpgrade = "GoldFreeUpgrade";
    public const string NumRevive = "NumRevive";

    // ----- remote configuration (float; 0 means not configured) -----
    public const string TIMELOAD = "TIMELOAD";
    public const string CAMERASHAKEX = "CAMERASHAKEX";
    public const string CAMERASHAKEY = "CAMERASHAKEY";

    /// <summary>Tamper-resistant time the challenge tickets ran out or were last refilled (timestamp text).</summary>
    public const string TIMETICKETCHALLENGE = "TIMETICKETCHALLENGE";

    // ----- reserved: nothing reads them -----
    public const string ENERGY_CURRENT = "ENERGY_CURRENT";
    public const string INSTALL_FIRST = "INSTALL_FIRST";
    public const string MAXorAdmob = "MAXorAdmob";

    // ----- keys kept by the game's own parts -----
    /// <summary>Whole seconds left until the next energy unit when the app went away (int).</summary>
    public const string TimeCurrentEnergyKey = "TimeCurrentEnergyKey";
    /// <summary>Tamper-resistant time the energy timer was last put away (timestamp text).</summary>
    public const string DateTimeNowEneryKey = "DateTimeNowEneryKey";
    /// <summary>1 once the adventure stars of older versions were imported (int).</summary>
    public const string BackupDataOldAdventures = "BackupDataOldAdventures";
    /// <summary>1 once the challenge stars of older versions were imported (int).</summary>
    public const string BackupDataOldChallanges = "BackupDataOldChallanges";

    // ----- shared constants -----
    /// <summary>The shared object pool of the level scenes.</summary>
    public const string Bullet = "Bullet";
    /// <summary>Gem price of the five-booster pack and of an energy refill.</summary>
    public const int Gem_Booster = 50;
    /// <summary>Energy ceiling of regeneration and of the energy display.</summary>
    public const int Energy = 5;
}
