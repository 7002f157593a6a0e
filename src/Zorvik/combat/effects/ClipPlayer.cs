using Zorvik.Engine;

/// <summary>Plays a clip set on a component (a hit or death sound) through the running game's sound manager.</summary>
public static class ClipPlayer
{
    /// <summary>An unset clip, or no sound manager in this game, plays nothing.</summary>
    public static void Play(AudioClip? clip)
    {
        if (clip is null || SoundManager.Instance is not { } manager || manager.GameObject.Runtime != Runtime.Current) return;
        manager.PlaySound(clip);
    }
}
