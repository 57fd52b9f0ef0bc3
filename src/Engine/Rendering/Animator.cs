using Longshot.Engine.Core;

namespace Longshot.Engine.Rendering;

/// <summary>
/// Plays named animation states. A state may carry an action that samples it (for example a fade that drives
/// an image's colour over normalised time 0..1); states without one are only recorded.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly Dictionary<string, AnimationState> states = new(StringComparer.Ordinal);
    private AnimationState? playing;
    private float elapsed;

    public string? CurrentState => playing?.Name;
    public IReadOnlyList<string> Played => played;
    private readonly List<string> played = new();

    public void AddState(string name, float length = 0f, Action<float>? sample = null) =>
        states[name] = new AnimationState(name, length, sample);

    public bool HasState(string name) => states.ContainsKey(name);

    /// <summary>Starts the state from its beginning; an unknown name is logged and ignored.</summary>
    public void Play(string name)
    {
        played.Add(name);
        if (!states.TryGetValue(name, out var state))
        {
            World.Current.Log.Warning($"Animator on '{Name}' has no state \"{name}\"");
            return;
        }
        playing = state;
        elapsed = 0f;
        state.Sample?.Invoke(0f);
    }

    /// <summary>Normalised time of the playing state (1 when finished).</summary>
    public float NormalizedTime => playing == null || playing.Length <= 0f ? 1f : Math.Min(1f, elapsed / playing.Length);

    protected internal override void Update()
    {
        if (playing == null) return;
        elapsed += Time.GameTime.DeltaTime;
        playing.Sample?.Invoke(NormalizedTime);
    }

    private sealed record AnimationState(string Name, float Length, Action<float>? Sample);
}
