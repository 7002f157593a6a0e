namespace Zorvik.Engine;

/// <summary>
/// Plays nothing, but keeps time like a device would: an unlooped voice stops when its
/// clip's length of real game-loop time has passed, so code that waits for a sound to end
/// behaves the same headless as with speakers.
/// </summary>
public sealed class SilentAudioOutput(Runtime runtime) : IAudioOutput
{
    public IAudioVoice Play(AudioClip clip, float volume, bool loop) => new Voice(runtime.Time, clip.Duration, loop) { Volume = volume };

    private sealed class Voice(GameTime clock, float length, bool loop) : IAudioVoice
    {
        private bool _stopped;
        private double _playedBeforePause;
        private double _resumedAt = clock.RealTime;
        private bool _paused;

        public float Volume { get; set; }

        public bool Paused
        {
            get => _paused;
            set
            {
                if (value == _paused) return;
                if (value) _playedBeforePause += clock.RealTime - _resumedAt;
                else _resumedAt = clock.RealTime;
                _paused = value;
            }
        }

        private double Played => _playedBeforePause + (_paused ? 0 : clock.RealTime - _resumedAt);

        public bool IsPlaying => !_stopped && (loop || Played < length);

        public void Stop() => _stopped = true;
    }
}
