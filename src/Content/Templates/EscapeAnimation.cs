using Hookline.Engine.Animation;

namespace Hookline.Content.Templates;

/// <summary>
/// The escape vehicle's ride away: its "Body" flies on at the finish speed and climbs, rocking gently, with
/// the rider aboard. Played once when the player lands on it.
/// </summary>
public static class EscapeAnimation
{
    public const string Body = "Body";
    public const float Speed = 24f;

    public static readonly AnimatorController Controller = Build();

    static AnimatorController Build()
    {
        var c = new AnimatorController();
        c.AddState("Ride", new AnimationClip("Ride", 8f)
            .Procedural(Body, (t, time) => t.localPosition = new Vector3(0, 0.5f * time + 0.3f * MathF.Sin(time * 3f), Speed * time)), loop: false);
        return c;
    }
}
