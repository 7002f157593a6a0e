using System.Reflection;
using Zorvik.Engine;

/// <summary>
/// The hub's daily-reward badge ("a claim is due"), reached through the hub's button manager
/// when the scene has one and the hub carries the badge; a claim hides it. The hub's daily button
/// and its badge come with the hub, so the badge is looked up by name rather than assumed.
/// </summary>
public static class DailyBadge
{
    public const string BadgeName = "NotifDaily";

    private static readonly MemberInfo? Member =
        (MemberInfo?)typeof(ButtonManager).GetField(BadgeName, BindingFlags.Public | BindingFlags.Instance)
        ?? typeof(ButtonManager).GetProperty(BadgeName, BindingFlags.Public | BindingFlags.Instance);

    /// <summary>The badge of the scene's hub, or null when there is none.</summary>
    public static GameObject? Find()
    {
        if (ButtonManager.Instance is not { } hub) return null;
        return Member switch
        {
            FieldInfo field => field.GetValue(hub) as GameObject,
            PropertyInfo property => property.GetValue(hub) as GameObject,
            _ => null,
        };
    }

    public static void Hide() => Find()?.SetActive(false);
}
