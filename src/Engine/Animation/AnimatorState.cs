namespace Hookline.Engine.Animation;

/// <summary>A named state of one layer: a clip played at a speed, looping or holding its last pose.</summary>
public sealed class AnimatorState
{
    internal readonly List<AnimatorTransition> transitions = new();

    internal AnimatorState(string name, AnimationClip? clip, int layer, bool loop, float speed)
    {
        this.name = name;
        this.clip = clip;
        this.layer = layer;
        this.loop = loop;
        this.speed = speed;
    }

    public string name { get; }
    public AnimationClip? clip { get; }
    public int layer { get; }
    public bool loop { get; set; }
    public float speed { get; set; }

    /// <summary>Length of one play in seconds (the clip's; 0 without a clip).</summary>
    public float length => clip?.length ?? 0f;

    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    public override string ToString() => name;
}
