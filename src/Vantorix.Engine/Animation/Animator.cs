namespace Vantorix.Engine.Animation;

/// <summary>
/// A state machine of named states, each playing a clip. It runs only while enabled: disabled it
/// keeps its state and does not move the object. The first state added is entered when it is first
/// enabled, unless a state was asked for before.
/// </summary>
public sealed class Animator : Component, IUpdate
{
    private readonly Dictionary<string, AnimatorState> _states = new(StringComparer.Ordinal);
    private readonly ClipPlayer _player = new();
    private Action<Exception>? _report;
    private AnimatorState? _current;
    private string? _defaultState;

    public float Speed { get; set; } = 1f;

    public string? CurrentStateName => _current?.Name;

    /// <summary>Seconds spent in the current state.</summary>
    public float StateTime => _player.Time;

    public IEnumerable<AnimatorState> States => _states.Values;

    public Animator AddState(string name, AnimationClip? clip = null, string? next = null)
    {
        _states[name] = new AnimatorState(name, clip, next);
        _defaultState ??= name;
        if (_current is null && IsActiveAndEnabled)
            Enter(_states[_defaultState], sample: true);
        return this;
    }

    public bool HasState(string name) => _states.ContainsKey(name);

    public bool IsInState(string name) => _current?.Name == name;

    /// <summary>Enters the named state from its start; an unknown name changes nothing and writes a log line.</summary>
    public void Play(string stateName)
    {
        if (!_states.TryGetValue(stateName, out AnimatorState? state))
        {
            Log.Log($"Animator on '{GameObject.Name}' has no state '{stateName}'.");
            return;
        }
        Enter(state, sample: IsActiveAndEnabled);
    }

    public void Update()
    {
        if (_current is null)
            return;
        bool finished = _player.Advance(GameObject, Time.DeltaTime * Speed, _report ??= error => Runtime.ReportException(this, error));
        if (finished && _current.Next is { } next && _states.TryGetValue(next, out AnimatorState? following))
            Enter(following, sample: true);
    }

    protected internal override void OnEngineEnable()
    {
        if (_current is null && _defaultState is not null)
            Enter(_states[_defaultState], sample: true);
        else if (_current?.Clip is { } clip)
            clip.Sample(GameObject, clip.Wrap(_player.Time).ClipTime);
    }

    private void Enter(AnimatorState state, bool sample)
    {
        _current = state;
        if (state.Clip is null)
        {
            _player.Stop();
            return;
        }
        _player.Start(state.Clip);
        if (sample)
            state.Clip.Sample(GameObject, 0f);
    }
}
