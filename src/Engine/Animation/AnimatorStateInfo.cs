namespace Hookline.Engine.Animation;

/// <summary>
/// The state a layer is playing. <see cref="normalizedTime"/> counts plays: 0.5 is half way through the
/// first, 1 is one full play (it keeps growing for looping and held states alike).
/// </summary>
public readonly struct AnimatorStateInfo
{
    internal AnimatorStateInfo(AnimatorState state, float time)
    {
        name = state.name;
        length = state.length;
        speed = state.speed;
        loop = state.loop;
        normalizedTime = length > 0f ? time / length : 1f;
    }

    public string? name { get; }
    public float normalizedTime { get; }
    public float length { get; }
    public float speed { get; }
    public bool loop { get; }

    public bool IsName(string stateName) => name == stateName;

    public override string ToString() => name == null ? "(no state)" : FormattableString.Invariant($"{name} at {normalizedTime:0.###}");
}
