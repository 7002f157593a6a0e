using Zorvik.Data;
using Zorvik.Engine;
using Zorvik.Seams;

namespace Zorvik.Levels;

/// <summary>
/// What ends a level while the result popups are still to come: the popup asked for is logged,
/// then a victory opens the next shipped level of its mode (after the last, the first again),
/// and a defeat, or a revive offer (taken as declined), opens the same level afresh. It keeps
/// the window build playable from level to level; the popup manager replaces it.
/// </summary>
public sealed class InterimResults : IPopupSpawner
{
    private readonly LoggedPopups _log = new();

    public GameObject? SpawnPopup(PopupType type)
    {
        _log.SpawnPopup(type);
        var scenes = Runtime.Current.Scenes;
        string current = scenes.Active.Name;
        switch (type)
        {
            case PopupType.PopupVictory or PopupType.PopupRateGame:
                Open(Next(scenes, adventure: true), challenge: false);
                break;
            case PopupType.PopupVictoryChallenge:
                Open(Next(scenes, adventure: false), challenge: true);
                break;
            case PopupType.PopupDefeat or PopupType.PopupRevive:
                scenes.Load(current);
                break;
        }
        return null;
    }

    private static void Open((string Scene, int Level)? next, bool challenge)
    {
        if (next is not { } target || !DataManager.TryGetInstance(out _)) return;
        DataManager.SelectLevel(target.Level, challenge);
        Runtime.Current.Scenes.Load(target.Scene);
    }

    /// <summary>The shipped level after the one being played, in number order, wrapping round.</summary>
    private static (string Scene, int Level)? Next(SceneManager scenes, bool adventure)
    {
        string prefix = adventure ? "Level " : "LevelChallenge ";
        var levels = scenes.RegisteredNames
            .Where(n => n.StartsWith(prefix, StringComparison.Ordinal) && int.TryParse(n.AsSpan(prefix.Length), out _))
            .Select(n => (Scene: n, Level: int.Parse(n.AsSpan(prefix.Length))))
            .OrderBy(l => l.Level)
            .ToList();
        if (levels.Count == 0) return null;
        int played = DataManager.LevelSelect;
        // The first-run tutorial plays level 1 as level 0 and unlocks level 2: go on from there.
        if (adventure && played == 0) played = Math.Max(1, DataManager.GetLevelLast() - 1);
        return levels.FirstOrDefault(l => l.Level > played) is { Scene: not null } after ? after : levels[0];
    }
}
