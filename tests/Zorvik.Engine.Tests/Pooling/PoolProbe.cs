/*
 * Writes each lifecycle and pool callback as text into a list that a test supplies, and writes
 * nothing while no list is set.
 */
namespace Zorvik.Engine.Tests.Pooling;

/// <summary>Notes its lifecycle and pool moments into a shared journal.</summary>
public sealed class PoolProbe : Component, IPoolable
{
    public List<string>? Journal;

    private void Note(string moment) => Journal?.Add(moment);

    protected internal override void Awake() => Note("Awake");
    protected internal override void OnEnable() => Note("OnEnable");
    protected internal override void OnDisable() => Note("OnDisable");
    /// <summary>
    /// The position shows whether the object was placed before this call.
    /// </summary>
    public void OnSpawned() => Note($"OnSpawned at {Transform.Position.X},{Transform.Position.Y}");
    public void OnDespawned() => Note("OnDespawned");
}
