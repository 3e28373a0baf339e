/*
 * Checks how a rival scores hookable objects and which anchor its search returns. Candidate builds
 * a box with an anchor, optionally as a helicopter, and Rival supplies a frozen racer level with
 * the player so that its box and intelligence are unadapted. The tests that search run one frame
 * after building and then read GetAnchor, whose parent's name tells which candidate won; the score
 * itself is read through PrioritizedPoint.
 */
using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.Physics;

namespace Hookline.Game.Tests.Race;

/// <summary>How a rival ranks the hookable objects in its search box and which one its intelligence takes.</summary>
public class RivalChoiceTests
{
    /// <summary>A hookable box with one anchor at its centre; a helicopter when <paramref name="heliSpeed"/> is given (flying along its node's forward).</summary>
    static Grappleable Candidate(string name, Vector3 pos, float? heliSpeed = null, float yaw = 0f)
    {
        var go = new GameObject(name) { layer = RaceLayers.Traffic };
        // Kept inactive until the collider and anchor are attached and, for a helicopter, the
        // spawner is linked, so the object wakes complete.
        go.SetActive(false);
        go.transform.SetPositionAndRotation(pos, Quat.Euler(0f, yaw, 0f));
        go.AddComponent<BoxCollider>().size = new Vector3(1f, 1f, 1f);
        Grappleable g = heliSpeed is float speed ? Heli(go, speed) : go.AddComponent<Grappleable>();
        g.anchors.Add(new GameObject("Anchor", go.transform).AddComponent<HookAnchor>());
        go.SetActive(true);
        return g;
    }

    /// <summary>
    /// A helicopter takes its speed from its spawner, so one is supplied on an inactive object,
    /// which carries the speed without waking or spawning anything.
    /// </summary>
    static GenericVehicle Heli(GameObject go, float speed)
    {
        var heli = go.AddComponent<GenericVehicle>();
        var air = new GameObject("air");
        air.SetActive(false);
        heli.spawn = air.AddComponent<GenericSpawner>();
        heli.spawn.speed = speed;
        return heli;
    }

    /// <summary>A rival at the origin level with the player, so nothing is adapted.</summary>
    static Racer Rival(float intelligence)
    {
        var racer = RaceLevelBuilder.Rival("rival", Vector3.Zero);
        // Frozen at the origin, so the candidates' positions are also their offsets from the
        // rival.
        racer.rBody.isKinematic = true;
        racer.ps = new GameObject("player").AddComponent<Player_Control>();
        racer.choosing.intelligence = intelligence;
        return racer;
    }

    /// <summary>Three candidates straight ahead, in query order scored 3 × z = 9, 3 and 6.</summary>
    static Grappleable[] ThreeAhead() => new[]
    {
        Candidate("far", new Vector3(0f, 0f, 3f)),
        Candidate("near", new Vector3(0f, 0f, 1f)),
        Candidate("middle", new Vector3(0f, 0f, 2f)),
    };

    /// <summary>
    /// A lower score ranks better. At 0.5 the rival takes the best, score 3; at -0.3 the middle
    /// one, score 6; at -0.5 the worst, score 9. A value of -2 lies past the end of the ranking and
    /// must still give the last candidate.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "near")]
    [InlineData(-0.3f, "middle")]
    [InlineData(-0.5f, "far")]
    [InlineData(-2f, "far")]
    public void Intelligence_picks_the_place_in_the_ranking_rounded_half_to_even(float intelligence, string chosen)
    {
        using var h = new RaceHost();
        var racer = Rival(intelligence);
        var candidates = ThreeAhead();
        h.Host.Step();
        // The scores come out in creation order, not sorted; ranking happens only inside the
        // choice.
        Assert.Equal(new[] { 9f, 3f, 6f }, candidates.Select(racer.PrioritizedPoint));
        Assert.Equal(chosen, racer.GetAnchor.transform.parent.name);
    }

    [Fact]
    public void The_score_weighs_sideways_offset_height_depth_and_velocity()
    {
        using var h = new RaceHost();
        var racer = Rival(0.5f);
        // Yaw 90 turns the helicopter's forward to +x, so its speed of 4 is purely sideways and is
        // weighted by 10, while the forward part adds 0. The offset of -1 counts by its size.
        var heli = Candidate("heli", new Vector3(-1f, 2f, 3f), heliSpeed: 4f, yaw: 90f);
        // 2·|−1| + 2·2 + 3·3 + 10·|4| + 0 = 55
        Assert.Equal(55f, racer.PrioritizedPoint(heli), 3);
    }

    /// <summary>
    /// The first row has zero intelligence; the second zeroes both importance weights, so every
    /// candidate scores the same and there is nothing to rank.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.5f, 0f)]
    public void Without_intelligence_or_importance_the_choice_is_random(float intelligence, float importance)
    {
        using var h = new RaceHost();
        var racer = Rival(intelligence);
        racer.choosing.distanceImportance *= importance;
        racer.choosing.velocityImportance *= importance;
        ThreeAhead();
        h.Host.Step();
        var picked = new HashSet<string>();
        // Each read of GetAnchor chooses anew. With even odds, missing one of three candidates in
        // 40 draws has a chance of about 3 × (2/3)^40, well under one in a million.
        for (int i = 0; i < 40; i++) picked.Add(racer.GetAnchor.transform.parent.name);
        Assert.Equal(3, picked.Count);
    }

    [Theory]
    [InlineData(true, "heading_on")]
    [InlineData(false, "oncoming")]
    public void Helicopters_flying_toward_negative_z_are_skipped_only_when_asked(bool dontHoldOpposite, string chosen)
    {
        using var h = new RaceHost();
        var racer = Rival(0.5f);
        racer.grappling.dontHoldOppositeDirection = dontHoldOpposite;
        // Yaw 180 makes this one fly toward negative z. It is also the nearer, so it wins the
        // ranking unless the option removes it first.
        Candidate("oncoming", new Vector3(0f, 0f, 2f), heliSpeed: 10f, yaw: 180f);
        Candidate("heading_on", new Vector3(0f, 0f, 6f), heliSpeed: 10f);
        h.Host.Step();
        Assert.Equal(chosen, racer.GetAnchor.transform.parent.name);
    }

    [Fact]
    public void Objects_ended_for_good_are_never_chosen_and_an_empty_box_gives_none()
    {
        using var h = new RaceHost();
        var racer = Rival(0.5f);
        var only = Candidate("only", new Vector3(0f, 0f, 2f));
        h.Host.Step();
        Assert.NotNull(racer.GetAnchor);
        // The flag is set after a successful choice and no frame runs in between, so it must be
        // read at the moment of choosing. With the sole candidate excluded the result is null.
        only.ungrappleable = true;
        Assert.Null(racer.GetAnchor);
    }

    [Fact]
    public void A_rival_held_back_by_a_long_lead_still_hooks_what_lies_close_ahead()
    {
        using var h = new RaceHost();
        var racer = Rival(0.5f);
        // The rival leads by 60, so its adapted depth is negative and the search uses the quarter
        // box, 10 deep from the rival. The object at z 6 lies inside it and the one at z 14
        // outside.
        racer.ps.transform.position = new Vector3(0f, 0f, -60f);
        Candidate("beyond_the_quarter_box", new Vector3(0f, 0f, 14f));
        Candidate("close_ahead", new Vector3(0f, 0f, 6f));
        h.Host.Step();
        Assert.True(racer.dynamicAreSize.Z < 0f);
        Assert.Equal("close_ahead", racer.GetAnchor.transform.parent.name);
    }
}
