namespace Zorvik.Engine;

/// <summary>
/// Animation parameters of one model: booleans ("Walking", "Alive"), triggers ("Actived"),
/// floats and integers, plus a directly played state. Gameplay code writes them; the
/// model's animation player reads them every frame and decides what to show. Triggers stay
/// set until a player consumes them or code resets them.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, bool> _bools = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _ints = new(StringComparer.Ordinal);
    private readonly HashSet<string> _triggers = new(StringComparer.Ordinal);
    private readonly HashSet<string> _declared = new(StringComparer.Ordinal);

    /// <summary>The state asked for by <see cref="Play"/> (or null); the player clears it once taken.</summary>
    public string? RequestedState { get; private set; }

    /// <summary>Speed of the model's animations (1 = normal).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Raised after any parameter changes: the name that changed.</summary>
    public event Action<string>? ParameterChanged;

    public IReadOnlyCollection<string> DeclaredParameters => _declared;

    /// <summary>Declares a parameter a model understands (weapon handling registers its attack flag this way).</summary>
    public void Declare(string name) => _declared.Add(name);

    public bool HasParameter(string name) => _declared.Contains(name) || _bools.ContainsKey(name) || _floats.ContainsKey(name) || _ints.ContainsKey(name);

    public void SetBool(string name, bool value)
    {
        if (_bools.TryGetValue(name, out bool old) && old == value) return;
        _bools[name] = value;
        ParameterChanged?.Invoke(name);
    }

    public bool GetBool(string name) => _bools.TryGetValue(name, out bool v) && v;

    public void SetFloat(string name, float value)
    {
        _floats[name] = value;
        ParameterChanged?.Invoke(name);
    }

    public float GetFloat(string name) => _floats.TryGetValue(name, out float v) ? v : 0f;

    public void SetInteger(string name, int value)
    {
        _ints[name] = value;
        ParameterChanged?.Invoke(name);
    }

    public int GetInteger(string name) => _ints.TryGetValue(name, out int v) ? v : 0;

    public void SetTrigger(string name)
    {
        _triggers.Add(name);
        ParameterChanged?.Invoke(name);
    }

    public void ResetTrigger(string name) => _triggers.Remove(name);

    public bool IsTriggerSet(string name) => _triggers.Contains(name);

    /// <summary>Takes a set trigger: true once per SetTrigger.</summary>
    public bool ConsumeTrigger(string name) => _triggers.Remove(name);

    /// <summary>Asks the model to jump straight to a named state.</summary>
    public void Play(string state)
    {
        RequestedState = state;
        ParameterChanged?.Invoke(state);
    }

    public string? TakeRequestedState()
    {
        var s = RequestedState;
        RequestedState = null;
        return s;
    }
}
