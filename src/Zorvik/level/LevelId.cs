using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Zorvik.Levels;

/// <summary>Which of the two level lists a level belongs to.</summary>
public enum LevelMode
{
    Adventure,
    Challenge,
}

/// <summary>
/// A level's identity: its number and mode. Everything else about it follows from these two, in
/// this one place: the scene it plays as ("Level 3", "LevelChallenge 1"), its map file
/// ("Level3.tmj"), its chapter and whether it ends in a boss arena. Number 0 in adventure is the
/// first-run tutorial play, which is in the first chapter and plays level 1's map.
/// </summary>
public readonly partial record struct LevelId(int Number, LevelMode Mode)
{
    public const int LevelsPerChapter = 15;
    public const string AdventureScenePrefix = "Level ", ChallengeScenePrefix = "LevelChallenge ";
    public const string MapFileExtension = ".tmj";

    public static LevelId Adventure(int number) => new(number, LevelMode.Adventure);

    public static LevelId Challenge(int number) => new(number, LevelMode.Challenge);

    /// <summary>The tutorial play of the very first start.</summary>
    public static LevelId Tutorial => Adventure(0);

    public bool IsChallenge => Mode == LevelMode.Challenge;

    public bool IsTutorial => this == Tutorial;

    /// <summary>The level whose map this one plays: itself, or level 1 for the tutorial play.</summary>
    public LevelId MapLevel => IsTutorial ? Adventure(1) : this;

    /// <summary>"Level 3", "LevelChallenge 1".</summary>
    public string SceneName => (IsChallenge ? ChallengeScenePrefix : AdventureScenePrefix) + Number.ToString(CultureInfo.InvariantCulture);

    /// <summary>What the briefings call it: "Level 3", in either mode.</summary>
    public string Title => "Level " + Number.ToString(CultureInfo.InvariantCulture);

    /// <summary>"Level3.tmj", "LevelChallenge1.tmj".</summary>
    public string MapFileName => (IsChallenge ? "LevelChallenge" : "Level") + Number.ToString(CultureInfo.InvariantCulture) + MapFileExtension;

    /// <summary>The chapter, from 0: fifteen levels each (a challenge counts by its number too); the tutorial play is in chapter 0.</summary>
    public int Chapter => Number <= 0 ? 0 : (Number - 1) / LevelsPerChapter;

    /// <summary>Every fifteenth adventure level ends in a boss arena.</summary>
    public bool IsBoss => !IsChallenge && Number > 0 && Number % LevelsPerChapter == 0;

    /// <summary>Slot <paramref name="slot"/> (0 to 14) of adventure chapter <paramref name="chapter"/>.</summary>
    public static LevelId InChapter(int chapter, int slot) => Adventure(chapter * LevelsPerChapter + slot + 1);

    public override string ToString() => SceneName;

    /// <summary>Reads a level scene's name ("Level 12", "LevelChallenge 3"); false for any other scene.</summary>
    public static bool TryParseScene([NotNullWhen(true)] string? name, out LevelId id) =>
        TryMatch(SceneNamePattern(), name, out id);

    /// <summary>Reads a level scene's name; a name that is not one is a <see cref="FormatException"/> saying so.</summary>
    public static LevelId ParseScene(string name) =>
        TryParseScene(name, out var id) ? id
            : throw new FormatException($"\"{name}\" is not a level scene; those are \"{AdventureScenePrefix}n\" and \"{ChallengeScenePrefix}n\" with n from 1.");

    /// <summary>Reads a map file's name ("Level12.tmj", "LevelChallenge3.tmj"); false for a file that names no level.</summary>
    public static bool TryParseMapFile([NotNullWhen(true)] string? fileName, out LevelId id) =>
        TryMatch(MapFilePattern(), fileName, out id);

    private static bool TryMatch(Regex pattern, string? text, out LevelId id)
    {
        id = default;
        if (text is null) return false;
        var match = pattern.Match(text);
        // A number too long for an int names no level rather than stopping whoever lists the files.
        if (!match.Success || !int.TryParse(match.Groups[2].ValueSpan, NumberStyles.None, CultureInfo.InvariantCulture, out int number)) return false;
        id = new LevelId(number, match.Groups[1].Value == "LevelChallenge" ? LevelMode.Challenge : LevelMode.Adventure);
        return true;
    }

    [GeneratedRegex(@"^(Level|LevelChallenge) ([1-9][0-9]*)\z", RegexOptions.CultureInvariant)]
    private static partial Regex SceneNamePattern();

    [GeneratedRegex(@"^(Level|LevelChallenge)([1-9][0-9]*)\.tmj\z", RegexOptions.CultureInvariant)]
    private static partial Regex MapFilePattern();
}
