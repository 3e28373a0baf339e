namespace Hookline.Content.Levels;

/// <summary>
/// One rival's skill, from 0 (a rookie) to 1 (an ace), and where it starts relative to the player. The skill
/// sets how far ahead the rival looks for traffic to hook (the depth of its search box, so also its longest
/// rope), how much of a rope it uses before letting go, its longest hold, and how strongly a lead over the
/// player shrinks (and a deficit grows) its search: the rate per unit beyond the normal distance.
/// </summary>
public sealed record RivalSkill(float Skill, float HeadStart = 0f)
{
    /// <summary>The rival's lane line and a lane and a half to either side.</summary>
    const float SearchWidth = 12f;
    const float SearchHeight = 20f;
    /// <summary>
    /// Ranking of the candidates: the farthest ahead first, low ones before high ones, and no cost for a
    /// sideways offset, so the rival swings across lanes instead of riding into the car in front of it.
    /// </summary>
    static readonly Vector3 DistanceImportance = new(0f, 2f, -1f);
    /// <summary>Fast traffic before slow, steady lanes before cars turning off or changing lanes.</summary>
    static readonly Vector3 VelocityImportance = new(-10f, 0f, -1f);

    public static RivalSkill Rival(float skill, float headStart = 0f) => new(skill, headStart);
    /// <summary>Short ropes, let go early, held back hard when it leads.</summary>
    public static RivalSkill Rookie(float headStart = 0f) => new(0f, headStart);
    public static RivalSkill Racer(float headStart = 0f) => new(1f / 3f, headStart);
    public static RivalSkill Pro(float headStart = 0f) => new(2f / 3f, headStart);
    /// <summary>Long ropes ridden far, barely held back when it leads.</summary>
    public static RivalSkill Ace(float headStart = 0f) => new(1f, headStart);

    public float Reach => Mathf.Lerp(14f, 26f, Skill);
    /// <summary>Pull progress (hooked length over current length, minus one) after which the rival lets go.</summary>
    public float HoldOnFor => Mathf.Lerp(0.35f, 0.9f, Skill);
    public float MaxHoldTime => Mathf.Lerp(0.8f, 1.4f, Skill);
    public float Banding => Mathf.Lerp(0.1f, 0.03f, Skill);

    /// <summary>Gives <paramref name="racer"/> this skill: its search box, ranking, holds and banding.</summary>
    public void Apply(Racer racer)
    {
        racer.grappling.hookAreaSize = new Vector3(SearchWidth, SearchHeight, Reach);
        racer.grappling.dontHoldOppositeDirection = true;
        racer.choosing.intelligence = 1f;
        racer.choosing.distanceImportance = DistanceImportance;
        racer.choosing.velocityImportance = VelocityImportance;
        racer.choosing.holdOnFor = HoldOnFor;
        racer.choosing.maxHoldTime = MaxHoldTime;
        racer.areaChangeRate = Banding;
    }
}
