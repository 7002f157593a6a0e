/*
 * Writes one "name.moment" entry to a journal for each lifecycle callback it receives. Awake,
 * Start and Update then run an optional hook, through which a test can change the scene in the
 * middle of a callback. The entry comes before the hook, so whatever the hook sets off appears
 * after it.
 */
using System.Collections;
using Zorvik.Engine;

namespace Zorvik.Engine.Tests.Core;

/// <summary>Records every moment it sees into a shared journal, so tests can compare orders.</summary>
public sealed class Probe : Component
{
    /// <summary>
    /// Several probes may share one list, which gives their order relative to each other. While it
    /// is null nothing is recorded, but the hooks still run.
    /// </summary>
    public List<string>? Journal;
    public Action<Probe>? OnStart;
    public Action<Probe>? OnAwake;
    public Action<Probe>? OnUpdate;

    private void Note(string moment) => Journal?.Add($"{Name}.{moment}");

    protected internal override void Awake() { Note("Awake"); OnAwake?.Invoke(this); }
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void Start() { Note("Start"); OnStart?.Invoke(this); }
    protected internal override void Update() { Note("Update"); OnUpdate?.Invoke(this); }
    protected internal override void LateUpdate() => Note("LateUpdate");
    protected internal override void OnDisable() => Note("OnDisable");
    protected internal override void OnDestroy() => Note("OnDestroy");
}
