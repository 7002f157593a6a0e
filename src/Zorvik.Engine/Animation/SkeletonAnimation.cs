using Microsoft.Xna.Framework;

namespace Zorvik.Engine;

/// <summary>
/// Plays a part-based skeleton: one child object per part, each with a sprite renderer, posed
/// every late frame from the clips on its tracks. Track 0 is the base (idle, run); higher
/// tracks lay their keyed parts over the ones below (an attack's arms over a run's legs).
/// A new clip blends in from the pose before it over the data's mix time. The skeleton's
/// <see cref="Color"/> tints every part, which is how hit flicker and flashes show.
/// Runs on game time, so it stops at time scale 0 unless told to use real time.
/// </summary>
public sealed class SkeletonAnimation : Component
{
    public const int BaseTrack = 0;
    public const int OverlayTrack = 1;

    private readonly List<TrackEntry?> _tracks = new();
    private readonly List<(TrackEntry Entry, string? Event)> _fired = new();
    // What is being told to listeners: a copy, since they may change the tracks. Kept between
    // frames (looping clips complete all the time); a listener that steps this animation again
    // gets a copy of its own.
    private (TrackEntry Entry, string? Event)[] _telling = [];
    private bool _isTelling;
    private SkeletonData? _data;
    private SkeletonPose? _pose, _from, _to;
    private Transform? _root;
    private Transform[] _partTransforms = [];
    private SpriteRenderer[] _renderers = [];
    private Color _color = Color.White;
    private bool _flipX;

    /// <summary>The rig and clips; setting it (again) rebuilds the parts.</summary>
    public SkeletonData? Data
    {
        get => _data;
        set
        {
            if (ReferenceEquals(_data, value)) return;
            _data = value;
            _tracks.Clear();
            if (_root is not null) Rebuild();
        }
    }

    private string _sortingLayerName = SortingLayers.Default;
    private int _sortingOrder;

    /// <summary>The sorting layer of every part.</summary>
    public string SortingLayerName
    {
        get => _sortingLayerName;
        set
        {
            _sortingLayerName = value ?? SortingLayers.Default;
            RefreshSorting();
        }
    }

    /// <summary>The order of the rig in its layer; each part draws at this plus its own draw order.</summary>
    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            _sortingOrder = value;
            RefreshSorting();
        }
    }

    /// <summary>The speed of every track: 0 freezes, 2 plays twice as fast.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Play on real time (menus, a paused game's hero in a popup).</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>The skeleton's colour: tints every part (and its opacity fades them all).</summary>
    public Color Color
    {
        get => _color;
        set
        {
            _color = value;
            ApplyPose();
        }
    }

    /// <summary>Mirrors the whole rig left to right.</summary>
    public bool FlipX
    {
        get => _flipX;
        set
        {
            _flipX = value;
            if (_root is not null) _root.LocalScale = new Vector2(value ? -1f : 1f, 1f);
        }
    }

    /// <summary>Called before each frame's pose is sampled (the animator controller).</summary>
    public ISkeletonDriver? Driver { get; set; }

    /// <summary>An event of a clip was crossed (the entry, the event's name).</summary>
    public event Action<TrackEntry, string>? Event;

    /// <summary>A pass of a clip ended: each loop, or the end of a clip that does not loop.</summary>
    public event Action<TrackEntry>? Complete;

    public IReadOnlyList<SpriteRenderer> PartRenderers => _renderers;

    public SkeletonPose? Pose => _pose;

    protected internal override void Awake()
    {
        var root = new GameObject(GameObject.Runtime, "Rig");
        root.Transform.SetParent(Transform, worldPositionStays: false);
        _root = root.Transform;
        _root.LocalScale = new Vector2(_flipX ? -1f : 1f, 1f);
        Rebuild();
    }

    protected internal override void LateUpdate()
    {
        if (_data is null) return;
        Driver?.Drive(this);
        var time = GameObject.Runtime.Time;
        Step(UseUnscaledTime ? time.UnscaledDeltaTime : time.DeltaTime);
    }

    /// <summary>Moves every track on by <paramref name="seconds"/> (times <see cref="TimeScale"/>), fires what was crossed, and poses the parts.</summary>
    public void Step(float seconds)
    {
        if (_data is null) return;
        float scaled = seconds * TimeScale;
        _fired.Clear();
        foreach (var entry in _tracks) entry?.Advance(scaled, _fired);
        // Listeners may change tracks; they run after every clock has moved.
        if (_fired.Count > 0)
        {
            int count = _fired.Count;
            var telling = _isTelling ? new (TrackEntry, string?)[count] : _telling.Length >= count ? _telling : _telling = new (TrackEntry, string?)[Math.Max(count, 4)];
            _fired.CopyTo(telling);
            _fired.Clear();
            bool outer = !_isTelling;
            _isTelling = true;
            try
            {
                for (int i = 0; i < count; i++)
                {
                    var (entry, name) = telling[i];
                    telling[i] = default;
                    if (name is null) Complete?.Invoke(entry);
                    else Event?.Invoke(entry, name);
                }
            }
            finally
            {
                if (outer) _isTelling = false;
            }
        }
        for (int i = 0; i < _tracks.Count; i++)
            if (_tracks[i] is { Clip: null, MixAlpha: >= 1f }) _tracks[i] = null; // a cleared track has blended out
        ApplyPose();
    }

    /// <summary>Plays a clip by name on a track from its start, blending from what the track showed.</summary>
    public TrackEntry SetAnimation(int track, string name, bool loop) => SetAnimation(track, name, loop, _data?.DefaultMix ?? 0f);

    public TrackEntry SetAnimation(int track, string name, bool loop, float mixDuration)
    {
        if (_data is null) throw new InvalidOperationException($"{this} has no skeleton data to play \"{name}\" from.");
        if (track < 0) throw new ArgumentOutOfRangeException(nameof(track), $"Track {track} does not exist; tracks count from 0.");
        var clip = _data.Clip(name);
        while (_tracks.Count <= track) _tracks.Add(null);
        var previous = _tracks[track];
        previous?.StopMixing(); // blend from what shows now, not from a chain of older blends
        var entry = new TrackEntry(track, clip, loop, previous is null && track == BaseTrack ? 0f : mixDuration, previous);
        _tracks[track] = entry;
        if (_pose is not null) ApplyPose();
        return entry;
    }

    /// <summary>Lets a track go, blending back to the tracks below over <paramref name="mixDuration"/>.</summary>
    public void ClearTrack(int track, float? mixDuration = null)
    {
        if (track < 0 || track >= _tracks.Count || _tracks[track] is not { } current) return;
        float mix = mixDuration ?? _data?.DefaultMix ?? 0f;
        current.StopMixing();
        _tracks[track] = mix > 0f ? new TrackEntry(track, null, false, mix, current) : null;
        if (_pose is not null) ApplyPose();
    }

    public void ClearTracks()
    {
        _tracks.Clear();
        if (_pose is not null) ApplyPose();
    }

    /// <summary>The entry playing on a track (null when none, or while a cleared track blends out).</summary>
    public TrackEntry? GetCurrent(int track) => track >= 0 && track < _tracks.Count && _tracks[track] is { Clip: not null } e ? e : null;

    public Transform? FindPart(string name)
    {
        int i = _data?.Rig.IndexOf(name) ?? -1;
        return i >= 0 && i < _partTransforms.Length ? _partTransforms[i] : null;
    }

    public SpriteRenderer? FindPartRenderer(string name)
    {
        int i = _data?.Rig.IndexOf(name) ?? -1;
        return i >= 0 && i < _renderers.Length ? _renderers[i] : null;
    }

    private void Rebuild()
    {
        foreach (var t in _partTransforms) GameObject.Destroy(t.GameObject);
        _partTransforms = [];
        _renderers = [];
        if (_data is null || _root is null) return;
        var rig = _data.Rig;
        _pose = new SkeletonPose(rig.Count);
        _from = new SkeletonPose(rig.Count);
        _to = new SkeletonPose(rig.Count);
        _partTransforms = new Transform[rig.Count];
        _renderers = new SpriteRenderer[rig.Count];
        for (int i = 0; i < rig.Count; i++)
        {
            var part = rig.Parts[i];
            var go = new GameObject(GameObject.Runtime, part.Name) { Layer = GameObject.Layer, Tag = GameObject.Tag };
            int parent = rig.ParentOf(i);
            go.Transform.SetParent(parent < 0 ? _root : _partTransforms[parent], worldPositionStays: false);
            _partTransforms[i] = go.Transform;
            _renderers[i] = go.AddComponent<SpriteRenderer>(r =>
            {
                r.SortingLayerName = SortingLayerName;
                r.SortingOrder = SortingOrder + part.DrawOrder;
            });
        }
        ApplyPose();
    }

    private void RefreshSorting()
    {
        if (_data is null) return;
        for (int i = 0; i < _renderers.Length; i++)
        {
            _renderers[i].SortingLayerName = SortingLayerName;
            _renderers[i].SortingOrder = SortingOrder + _data.Rig.Parts[i].DrawOrder;
        }
    }

    private void ApplyPose()
    {
        if (_data is null || _pose is null || _from is null || _to is null) return;
        var rig = _data.Rig;
        _pose.SetToBind(rig);
        foreach (var entry in _tracks)
        {
            if (entry is null) continue;
            // Blend from the clip before, or, on an upper track, from what the tracks below show.
            if (entry.MixAlpha < 1f && (entry.Previous is not null || entry.Track != BaseTrack))
            {
                _from.CopyFrom(_pose);
                if (entry.Previous is { } previous) previous.Clip?.Apply(_from, rig, previous.ClipTime);
                _to.CopyFrom(_pose);
                entry.Clip?.Apply(_to, rig, entry.ClipTime);
                _pose.Blend(_from, _to, entry.MixAlpha);
            }
            else entry.Clip?.Apply(_pose, rig, entry.ClipTime);
        }
        for (int i = 0; i < _partTransforms.Length; i++)
        {
            var t = _partTransforms[i];
            t.LocalPosition = _pose.Position[i];
            t.LocalRotation = _pose.Rotation[i];
            t.LocalScale = _pose.Scale[i];
            _renderers[i].Sprite = _pose.Sprite[i];
            _renderers[i].Color = SkeletonClip.Multiply(_color, _pose.Color[i]);
        }
    }
}
