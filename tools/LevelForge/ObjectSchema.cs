namespace Zorvik.LevelForge;

/// <summary>The kinds of custom property Tiled stores, by the names Tiled writes in the JSON.</summary>
public enum PropKind { Int, Float, Bool, String, Object }

/// <summary>
/// What the forge knows of each object class of the map format (docs/levels.md): its shape and
/// its properties with their kinds, and which are required. The forge types each property it
/// writes from here, so a draft only says <c>Speed=4</c>, and it refuses a misspelt class or
/// property before the game ever sees the map.
/// </summary>
public static class ObjectSchema
{
    public sealed record ClassInfo(string Name, DraftShape Shape, IReadOnlyDictionary<string, PropKind> Properties, IReadOnlySet<string> Required);

    private static readonly (string, PropKind)[] MonsterCommon =
        [("HPBase", PropKind.Int), ("AttackBase", PropKind.Int), ("NumberCoins", PropKind.Int), ("FacingRight", PropKind.Bool), ("SleepFar", PropKind.Bool)];

    private static readonly Dictionary<string, ClassInfo> Classes = new(StringComparer.Ordinal);

    static ObjectSchema()
    {
        Point("HeroSpawn");
        Rect("Home");
        Point("CheckPointPlus");
        Rect("CheckDeadPoint", "ReturnPoint!:o");
        Point("ReturnPoint");
        Rect("VictoryPoint");

        Point("CoinGold");
        Point("JumpPad", "LaunchForce:f");
        Point("Key", "Speed!:f");
        Point("Door");
        Point("ChestIngame");
        Rect("Brigde");
        Point("BoxChallegen");
        Point("TimeModifier", "TimeSpeed:f", "Duration:f");

        Rect("MovingPlatform", "Path!:o", "Speed:f", "Cycle:s");
        Rect("MovingPlatformResetPosition", "Path!:o", "Speed:f");
        Rect("PlatformBottomPlayer", "TriggerCurrent!:s", "Path:o", "Speed:f");
        Rect("PlatformCrouch", "MovingPlatform!:o");
        Rect("PlatformHide", "TypePlatformHideCur!:s");
        Rect("PlatformHideLevel1", "Hint:s");
        Rect("Spike", "TimeDelay:f", "Damage:i");
        Rect("AlphaLoop");

        Monster("MonsterWalker", DraftShape.Point, "Patrol:f");
        Monster("Monster1", DraftShape.Point, "TimeToIdle:f", "TimeToAttack:f", "SpeedX:f", "SpeedY:f");
        Monster("EnemyFlower", DraftShape.Point, "IsHorizontalGun:b", "SpeedX:f", "SpeedY:f");
        Monster("EnemyGreenHuman", DraftShape.Point, "ViewDistance:f", "SpeedX:f", "SpeedY:f");
        Monster("HeadWoft", DraftShape.Point, "Distance:f", "SpeedProjectile:f");
        Monster("StoneSpawn", DraftShape.Point, "Distance:f");
        Monster("EnemyFly", DraftShape.Point);
        Monster("EnemyFlyPath", DraftShape.Point, "Path!:o", "ListFlipPoint:s", "FlipX:b", "FlipY:b", "Speed:f");
        Monster("StoneSquare", DraftShape.Rect, "ViewDistance:f");

        Add("Path", DraftShape.Polyline, []);
    }

    public static ClassInfo? Find(string name) => Classes.GetValueOrDefault(name);

    private static void Point(string name, params string[] props) => Add(name, DraftShape.Point, props);

    private static void Rect(string name, params string[] props) => Add(name, DraftShape.Rect, props);

    private static void Monster(string name, DraftShape shape, params string[] props) =>
        Add(name, shape, [.. props], MonsterCommon);

    /// <summary>Each property is written "Name:k" with k one of i f b s o, and a "!" after the name when it is required.</summary>
    private static void Add(string name, DraftShape shape, string[] props, (string, PropKind)[]? extra = null)
    {
        var kinds = new Dictionary<string, PropKind>(StringComparer.Ordinal);
        var required = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (prop, kind) in extra ?? []) kinds[prop] = kind;
        if (extra is not null) { required.Add("HPBase"); required.Add("AttackBase"); }
        foreach (var p in props)
        {
            var (propName, code) = (p[..p.IndexOf(':')], p[(p.IndexOf(':') + 1)..]);
            if (propName.EndsWith('!')) { propName = propName[..^1]; required.Add(propName); }
            kinds[propName] = code switch
            {
                "i" => PropKind.Int, "f" => PropKind.Float, "b" => PropKind.Bool, "s" => PropKind.String, "o" => PropKind.Object,
                _ => throw new InvalidOperationException($"bad kind {code} for {name}.{propName}"),
            };
        }
        Classes[name] = new ClassInfo(name, shape, kinds, required);
    }
}
