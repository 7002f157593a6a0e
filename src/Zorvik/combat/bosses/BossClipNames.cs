/// <summary>The names of the boss rigs' clips that the fights play.</summary>
public static class BossClipNames
{
    public const string Idle = "Idle", Flying = "Flying", Attack = "Attack", Die = "Die", SprayFrog = "SprayFrog", Spawn = "Spawn", Hurt = "Hurt";
}
