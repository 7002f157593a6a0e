/// <summary>The hub's daily-reward badge ("a claim is due"), when the scene has a hub; a claim hides it.</summary>
public static class DailyBadge
{
    public static void Hide() => ButtonManager.Instance?.NotifDaily?.SetActive(false);
}
