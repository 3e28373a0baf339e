/*
 * Checks the riders that RiderFactory builds: the switch between animation and ragdoll, the arm
 * that holds the rope, the rivals' looks and the spectators' clips. Players and rivals come as
 * templates, so RiderFixture.Place copies them onto the road before they are used. A state is then
 * set on the copy and the host stepped for some frames, because poses and physics change only as
 * frames run.
 */
using System.Numerics;
using Hookline.Content.Characters;
using Hookline.Engine.Animation;
using Hookline.Engine.Core;
using Hookline.Game;

namespace Hookline.Content.Tests.Characters;

public class RiderFactoryTests
{
    static Character_Control Build(RiderFixture f, bool player) =>
        player ? f.Place(RiderFactory.BuildPlayer()).character : f.Place(RiderFactory.BuildRival(0), 3f).character;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rider_falls_as_a_ragdoll_and_stands_up_animated_again(bool player)
    {
        var f = new RiderFixture();
        var c = Build(f, player);
        // An upright rider has its seven bodies kinematic and their colliders off, so physics does
        // not fight the animation.
        Assert.Equal(7, c.ragdollRigidbodies.Count);
        Assert.All(c.ragdollRigidbodies, b => Assert.True(b.isKinematic));
        Assert.All(c.ragdollColliders, col => Assert.False(col.enabled));

        // The road is 1 high and centred at -0.5, so its top is at 0. After 100 frames the hips
        // must lie between that and 0.8: fallen, but not through the road.
        c.SetCharacterState(Character_Control.e_CharacterState.ragdoll);
        f.Host.Step(100);
        Assert.All(c.ragdollRigidbodies, b => Assert.False(b.isKinematic));
        Assert.All(c.ragdollColliders, col => Assert.True(col.enabled));
        float hips = c.rootBone.transform.position.Y;
        Assert.InRange(hips, 0f, 0.8f);

        // Two frames are enough for the animation to take the bones back, which puts the hips
        // above the same 0.8 mark.
        c.SetCharacter(true);
        f.Host.Step(2);
        Assert.All(c.ragdollRigidbodies, b => Assert.True(b.isKinematic));
        Assert.All(c.ragdollColliders, col => Assert.False(col.enabled));
        Assert.True(c.rootBone.transform.position.Y > 0.8f, "the hips are back above the board");
    }

    [Fact]
    public void The_rope_leaves_from_the_right_hand_and_follows_the_arm_up_when_pulling()
    {
        var f = new RiderFixture();
        var player = f.Place(RiderFactory.BuildPlayer());
        var hand = player.grapple.pulling.hookPoint;
        Assert.Equal("Hand", hand.name);
        Assert.Equal("Arm_R", hand.parent.name);
        // The height is saved as a number before the state changes, since hand is live and moves
        // with the arm.
        float resting = hand.position.Y;
        player.character.SetCharacterState(Character_Control.e_CharacterState.pulling);
        f.Host.Step(20);
        Assert.True(hand.position.Y > resting + 0.5f, $"the hand rose from {resting} to {hand.position.Y}");
    }

    [Fact]
    public void Rivals_race_in_distinct_colours_and_their_own_board_on_land_or_sea()
    {
        var f = new RiderFixture();
        // These rivals are never placed, because their colour can be read from the template.
        var colours = Enumerable.Range(0, RiderFactory.RivalLooks.Length).Select(i => RiderFactory.BuildRival(i).racerColor).ToList();
        Assert.Equal(colours.Count, colours.Distinct().Count());
        // A rival in the player's outfit colour would be hard to tell apart in the race.
        Assert.DoesNotContain(RiderFactory.PlayerLook.Outfit, colours);

        var rival = f.Place(RiderFactory.BuildRival(1));
        RiderFactory.ChooseBoard(rival.character, sea: true);
        Assert.True(rival.character.transform.Find(Gear.StockSurfboard).gameObject.activeSelf);
        Assert.False(rival.character.transform.Find(Gear.StockSkateboard).gameObject.activeSelf);
    }

    [Fact]
    public void Spectators_idle_and_cheer()
    {
        var f = new RiderFixture();
        var figure = RiderFactory.BuildSpectator(null, 2);
        // The first step lets the animator enter its starting state before it is asked for it.
        f.Host.Step();
        var animator = figure.GetComponent<Animator>();
        Assert.Equal("Idle", animator.GetCurrentAnimatorStateInfo(0).name);
        figure.Cheer();
        f.Host.Step(10);
        Assert.Equal("Cheer", animator.GetCurrentAnimatorStateInfo(0).name);
        // The state's name would be right even if the clip moved nothing, so the arm's rotation is
        // checked too.
        Assert.True(figure.transform.Find("Body/Arm_R").localRotation != Quaternion.Identity);
    }
}
