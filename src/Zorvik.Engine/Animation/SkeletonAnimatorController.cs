namespace Zorvik.Engine;

/// <summary>
/// Turns an <see cref="Animator"/>'s parameters into clips on a <see cref="SkeletonAnimation"/>
/// on the same object. Gameplay only writes parameters ("Walking" true, "Alive" false, the
/// trigger "Damage"); the rules below pick what plays:
/// <list type="bullet">
/// <item>states, in priority order: the first whose condition holds plays on the base track
/// (looping as it says), else the default;</item>
/// <item>one-shots: a trigger set, or a flag turning true, plays a clip once on its track;
/// on an overlay track the track is let go when the clip ends, on the base track the states
/// take over again (or, for a one-shot that holds, its last pose or follow-up stays);</item>
/// <item><see cref="Animator.Play"/> jumps straight to a named clip on the base track, which
/// holds it to its end (a looping one until <see cref="ReleaseHold"/>).</item>
/// </list>
/// Every clip the rules name is checked against the skeleton the first time they drive it, and
/// every clip played by name as it is asked for: an unknown one is reported once (see
/// <see cref="ClipRequests"/>) and its rule or request is left out, so it neither fails every
/// frame nor passes unseen.
/// </summary>
public sealed class SkeletonAnimatorController : Component, ISkeletonDriver
{
    private readonly List<StateRule> _states = new();
    private readonly List<ShotRule> _shots = new();
    private readonly Dictionary<string, bool> _lastFlags = new(StringComparer.Ordinal);
    private readonly Dictionary<int, ShotRule> _playing = new();
    private readonly HashSet<string> _unknown = new(StringComparer.Ordinal);
    private SkeletonData? _checked;
    private string? _default;
    private bool _defaultLoops = true;
    private SkeletonAnimation? _skeleton;
    private Animator? _animator;

    private sealed record StateRule(Func<Animator, bool> When, string Clip, bool Loop);

    private sealed record ShotRule(string Parameter, bool IsTrigger, string Clip, int Track, bool Holds, string? Then, bool OnRise = true);

    public Animator? Animator => _animator;

    /// <summary>A state of the base track, checked in the order added.</summary>
    public SkeletonAnimatorController State(string clip, Func<Animator, bool> when, bool loop = true)
    {
        _states.Add(new StateRule(when, clip, loop));
        _checked = null;
        return this;
    }

    /// <summary>The base track's clip when no state holds.</summary>
    public SkeletonAnimatorController Default(string clip, bool loop = true)
    {
        _default = clip;
        _defaultLoops = loop;
        _checked = null;
        return this;
    }

    /// <summary>Plays <paramref name="clip"/> once each time the trigger is set.</summary>
    /// <param name="holds">On the base track: stay on the clip's last pose (or on <paramref name="then"/>) instead of going back to the states.</param>
    public SkeletonAnimatorController OnTrigger(string trigger, string clip, int track = SkeletonAnimation.OverlayTrack, bool holds = false, string? then = null)
    {
        _shots.Add(new ShotRule(trigger, true, clip, track, holds, then));
        _checked = null;
        return this;
    }

    /// <summary>Plays <paramref name="clip"/> once each time the flag turns true (or, with <paramref name="onRise"/> false, each time it turns false: a throw after a wind-up).</summary>
    public SkeletonAnimatorController OnFlag(string flag, string clip, int track = SkeletonAnimation.OverlayTrack, bool onRise = true)
    {
        _shots.Add(new ShotRule(flag, false, clip, track, false, null, onRise));
        _checked = null;
        return this;
    }

    protected internal override void Awake()
    {
        _animator = GetComponent<Animator>() ?? GameObject.AddComponent<Animator>();
        _skeleton = GetComponent<SkeletonAnimation>() ?? throw new InvalidOperationException($"{this} needs a SkeletonAnimation on the same object.");
        _skeleton.Driver = this;
        _skeleton.Complete += OnComplete;
    }

    protected internal override void OnDestroy()
    {
        if (_skeleton is null) return;
        _skeleton.Complete -= OnComplete;
        if (ReferenceEquals(_skeleton.Driver, this)) _skeleton.Driver = null;
    }

    public void Drive(SkeletonAnimation skeleton)
    {
        if (!IsActiveAndEnabled || _animator is null || skeleton.Data is not { } data) return;
        if (!ReferenceEquals(_checked, data)) CheckRules(data);
        if (_animator.TakeRequestedState() is { } requested && Find(data, requested) is { } direct)
        {
            // A clip played by name holds the base track: to its end, or, looping, until released.
            skeleton.SetAnimation(SkeletonAnimation.BaseTrack, requested, direct.Loop);
            _playing[SkeletonAnimation.BaseTrack] = new ShotRule(requested, false, requested, SkeletonAnimation.BaseTrack, direct.Loop, null);
        }

        foreach (var shot in _shots)
        {
            bool fire;
            if (shot.IsTrigger) fire = _animator.ConsumeTrigger(shot.Parameter);
            else
            {
                bool now = _animator.GetBool(shot.Parameter);
                bool before = _lastFlags.GetValueOrDefault(shot.Parameter);
                fire = shot.OnRise ? now && !before : !now && before;
            }
            if (!fire || _unknown.Contains(shot.Clip)) continue;
            skeleton.SetAnimation(shot.Track, shot.Clip, loop: false);
            _playing[shot.Track] = shot;
        }
        // Remembered after every rule has looked, so a rise and a fall rule on one flag both see the change.
        foreach (var shot in _shots)
            if (!shot.IsTrigger) _lastFlags[shot.Parameter] = _animator.GetBool(shot.Parameter);

        if (_playing.ContainsKey(SkeletonAnimation.BaseTrack)) return;
        string? clip = _default is { } fallback && !_unknown.Contains(fallback) ? fallback : null;
        bool loop = _defaultLoops;
        foreach (var state in _states)
        {
            if (_unknown.Contains(state.Clip) || !state.When(_animator)) continue;
            clip = state.Clip;
            loop = state.Loop;
            break;
        }
        if (clip is null) return;
        var current = skeleton.GetCurrent(SkeletonAnimation.BaseTrack);
        if (current?.Clip?.Name != clip) skeleton.SetAnimation(SkeletonAnimation.BaseTrack, clip, loop);
    }

    private void OnComplete(TrackEntry entry)
    {
        if (_skeleton is null || !_playing.TryGetValue(entry.Track, out var shot) || entry.Clip?.Name != shot.Clip || entry.Loop) return;
        if (entry.Track != SkeletonAnimation.BaseTrack)
        {
            _playing.Remove(entry.Track);
            _skeleton.ClearTrack(entry.Track);
            return;
        }
        if (!shot.Holds)
        {
            _playing.Remove(entry.Track);
            return;
        }
        if (shot.Then is { } then && !_unknown.Contains(then)) _skeleton.SetAnimation(SkeletonAnimation.BaseTrack, then, loop: true);
    }

    /// <summary>Reports each clip the rules name that <paramref name="data"/> lacks; those rules stay out from then on.</summary>
    private void CheckRules(SkeletonData data)
    {
        _unknown.Clear();
        IEnumerable<string?> named = [_default, .. _states.Select(s => s.Clip), .. _shots.Select(s => s.Clip), .. _shots.Select(s => s.Then)];
        foreach (string? clip in named)
            if (clip is not null) Find(data, clip);
        _checked = data;
    }

    /// <summary>The clip, or null after reporting it the first time it is missed.</summary>
    private SkeletonClip? Find(SkeletonData data, string clip)
    {
        if (data.FindClip(clip) is { } found) return found;
        if (_unknown.Add(clip)) ClipRequests.ReportUnknown(data, clip, this, "Drive");
        return null;
    }

    /// <summary>Lets a held base-track one-shot go (a door reset, a revive), so the states decide again.</summary>
    public void ReleaseHold() => _playing.Remove(SkeletonAnimation.BaseTrack);
}
