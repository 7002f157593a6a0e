namespace Zorvik.Engine;

/// <summary>
/// Advances every tween of the runtime once per frame, after timed sequences. Tweens made
/// during a frame join from the next one, so the list is never changed while it is walked,
/// and a tween whose owner is destroyed is killed on the spot, before it could touch it again.
/// </summary>
public sealed class TweenRunner
{
    private readonly Runtime _runtime;
    private readonly List<Tween> _running = new();
    private readonly List<Tween> _joining = new();
    // Tweens held per owner, so destroying or despawning an object without tweens costs no walk.
    private readonly Dictionary<GameObject, int> _heldByOwner = new();
    private readonly Predicate<Tween> _release;

    internal TweenRunner(Runtime runtime)
    {
        _runtime = runtime;
        _release = Release; // made once: the frame loop allocates nothing
        runtime.ObjectDestroyed += KillOwnedBy;
    }

    /// <summary>Tweens neither complete nor killed.</summary>
    public int ActiveCount => _running.Count(static t => t.IsActive) + _joining.Count(static t => t.IsActive);

    /// <summary>Starts a tween made by a helper; one on a destroyed object is dead from the start.</summary>
    internal Tween Add(Tween tween)
    {
        if (tween.Owner is { IsDestroyed: true })
        {
            tween.Abandon();
            return tween;
        }
        tween.CreatedFrame = _runtime.Time.FrameCount;
        _joining.Add(tween);
        if (tween.Owner is { } owner) _heldByOwner[owner] = _heldByOwner.GetValueOrDefault(owner) + 1;
        return tween;
    }

    /// <summary>Kills every tween whose target or owner is <paramref name="target"/>; returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        return KillWhere(t => ReferenceEquals(t.Target, target) || ReferenceEquals(t.Owner, target), complete);
    }

    /// <summary>Kills, without completing, the tweens owned by <paramref name="root"/> or anything under it.</summary>
    internal int KillOwnedWithin(GameObject root) =>
        HoldsAnyWithin(root.Transform)
            ? KillWhere(t => t.Owner is { } o && o.Transform.IsChildOf(root.Transform), complete: false)
            : 0;

    private bool HoldsAnyWithin(Transform t)
    {
        if (_heldByOwner.ContainsKey(t.GameObject)) return true;
        foreach (var child in t.Children)
            if (HoldsAnyWithin(child)) return true;
        return false;
    }

    private void KillOwnedBy(GameObject go)
    {
        if (!_heldByOwner.ContainsKey(go)) return;
        foreach (var t in _running) if (t.Owner == go) t.Abandon();
        foreach (var t in _joining) if (t.Owner == go) t.Abandon();
    }

    private int KillWhere(Func<Tween, bool> match, bool complete)
    {
        // Completion callbacks may start tweens: they land past the counted range.
        int killed = 0;
        foreach (var list in new[] { _running, _joining })
        {
            int count = list.Count;
            for (int i = 0; i < count; i++)
            {
                var t = list[i];
                if (!t.IsActive || !match(t)) continue;
                t.Kill(complete);
                killed++;
            }
        }
        return killed;
    }

    internal void Update(float gameSeconds, float realSeconds)
    {
        long frame = _runtime.Time.FrameCount;
        int kept = 0;
        for (int i = 0; i < _joining.Count; i++)
        {
            var t = _joining[i];
            if (t.CreatedFrame < frame) _running.Add(t);
            else _joining[kept++] = t;
        }
        _joining.RemoveRange(kept, _joining.Count - kept);

        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var t = _running[i];
            if (!t.IsActive) continue;
            try
            {
                t.Advance(gameSeconds, realSeconds);
            }
            catch (Exception ex)
            {
                // A tween whose setter or callback throws would throw every frame: it stops here.
                t.Abandon();
                _runtime.ReportError(null, t.ToString(), ex);
            }
        }
        _running.RemoveAll(_release);
    }

    /// <summary>Drops a finished tween from its owner's count; true when it leaves the list.</summary>
    private bool Release(Tween tween)
    {
        if (tween.IsActive) return false;
        if (tween.Owner is { } owner && _heldByOwner.TryGetValue(owner, out int held))
        {
            if (held <= 1) _heldByOwner.Remove(owner);
            else _heldByOwner[owner] = held - 1;
        }
        return true;
    }
}
