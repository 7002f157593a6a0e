using Zorvik.Engine;
using Zorvik.Platform;

namespace Zorvik.Seams;

/// <summary>Opens a popup by its type; the popup manager of the scene takes this place.</summary>
public interface IPopupSpawner
{
    /// <summary>Opens the popup; returns its object, or null when there is none to show.</summary>
    GameObject? SpawnPopup(PopupType type);
}

/// <summary>
/// Until the popups exist: every request is logged and remembered in order, so a level can end
/// and a test can see which popup it asked for.
/// </summary>
public sealed class LoggedPopups : IPopupSpawner
{
    public List<PopupType> Opened { get; } = new();

    public GameObject? SpawnPopup(PopupType type)
    {
        Opened.Add(type);
        Log.Info("Popup: " + type);
        return null;
    }
}

public static class Popups
{
    private static readonly RuntimeLocal<IPopupSpawner> Slot = new(static () => new LoggedPopups());

    public static IPopupSpawner Current
    {
        get => Slot.Value;
        set => Slot.Value = value;
    }

    public static GameObject? SpawnPopup(PopupType type) => Current.SpawnPopup(type);
}
