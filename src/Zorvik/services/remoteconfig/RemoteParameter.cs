using Zorvik.Ulity;

/// <summary>How a remote parameter's double becomes the value kept.</summary>
public enum RemoteKind
{
    /// <summary>Truncated toward zero to a 32-bit integer.</summary>
    Int,
    /// <summary>The nearest single-precision value.</summary>
    Float,
    /// <summary>To single precision first, then truncated toward zero.</summary>
    IntThroughFloat,
}

/// <summary>One tuning parameter of the remote configuration: its name on the server, its conversion and the store key it fills (none for the version).</summary>
public sealed record RemoteParameter(string Name, RemoteKind Kind, string? Key)
{
    /// <summary>Every parameter, in the order they are read from the service.</summary>
    public static readonly IReadOnlyList<RemoteParameter> ReadOrder =
    [
        new("Version", RemoteKind.Int, null),
        new("DamageEnemy", RemoteKind.Int, KEY.DAMAGE_ENEMY),
        new("HPBossSpider", RemoteKind.Int, KEY.HP_BOSS_SPIDER),
        new("HPBossDesert", RemoteKind.Int, KEY.HP_BOSS_DESERT),
        new("DamageBossSpider", RemoteKind.Int, KEY.DAMAGE_BOSS_SPIDER),
        new("DamageBossDesert", RemoteKind.Int, KEY.DAMAGE_BOSS_DESERT),
        new("TypeAds", RemoteKind.Int, KEY.TYPEADS),
        new("PopupOpen", RemoteKind.Int, KEY.POPUPOPEN),
        new("PopupOpenRandom", RemoteKind.Int, KEY.POPUPOPENRANDOM),
        new("TutMenu", RemoteKind.Int, KEY.TUTMENUSERVER),
        new("CheckPointStatus", RemoteKind.Int, KEY.CHECKPOINTSTATUS),
        new("TimeLoad", RemoteKind.Float, KEY.TIMELOAD),
        new("ActiveButtonWin", RemoteKind.Int, KEY.ACTIVE_BUTTON_WIN),
        new("LevelActiveButtonWin", RemoteKind.Int, KEY.LEVEL_ACTIVE_BUTTON_WIN),
        new("Energy", RemoteKind.Int, KEY.ENERGY),
        new("CameraShake", RemoteKind.Int, KEY.CAMERASHAKE),
        new("CameraShakeX", RemoteKind.Float, KEY.CAMERASHAKEX),
        new("CameraShakeY", RemoteKind.Float, KEY.CAMERASHAKEY),
        new("GoldFreeUpgrade", RemoteKind.IntThroughFloat, KEY.GoldFreeUpgrade),
        new("NumRevive", RemoteKind.Int, KEY.NumRevive),
        new("DmgEnemyNew", RemoteKind.Int, KEY.DmgEnemyNew),
        new("HPEnemyNew", RemoteKind.Int, KEY.HPEnemyNew),
        new("LevelUpEnemy", RemoteKind.Int, KEY.LevelUpEnemy),
    ];

    /// <summary>The store keys, in the order an applied fetch writes them (the boot's load time before the checkpoint switch).</summary>
    public static readonly IReadOnlyList<string> WriteOrder =
    [
        KEY.DAMAGE_ENEMY, KEY.HP_BOSS_SPIDER, KEY.HP_BOSS_DESERT, KEY.DAMAGE_BOSS_SPIDER, KEY.DAMAGE_BOSS_DESERT,
        KEY.TYPEADS, KEY.POPUPOPEN, KEY.POPUPOPENRANDOM, KEY.TUTMENUSERVER, KEY.TIMELOAD, KEY.CHECKPOINTSTATUS,
        KEY.ACTIVE_BUTTON_WIN, KEY.LEVEL_ACTIVE_BUTTON_WIN, KEY.ENERGY, KEY.CAMERASHAKE, KEY.CAMERASHAKEX,
        KEY.CAMERASHAKEY, KEY.GoldFreeUpgrade, KEY.NumRevive, KEY.DmgEnemyNew, KEY.HPEnemyNew, KEY.LevelUpEnemy,
    ];

    /// <summary>
    /// The kept value of <paramref name="served"/>: an int or a float. A number beyond the
    /// kept type's range saturates at its end rather than wrapping (or, for a float, becoming
    /// infinite), and a value that is no number counts as the 0 of a missing parameter.
    /// </summary>
    public object Convert(double served)
    {
        if (!double.IsFinite(served)) served = double.IsNaN(served) ? 0 : served;
        return Kind switch
        {
            RemoteKind.Float => (object)ToFloat(served),
            RemoteKind.IntThroughFloat => (object)ToInt(ToFloat(served)),
            _ => (object)ToInt(served),
        };
    }

    private static float ToFloat(double d) => (float)Math.Clamp(d, float.MinValue, float.MaxValue);

    private static int ToInt(double d) => d >= int.MaxValue ? int.MaxValue : d <= int.MinValue ? int.MinValue : (int)d;
}
