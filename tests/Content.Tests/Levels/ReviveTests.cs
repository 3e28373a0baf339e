using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Game;

namespace Hookline.Content.Tests.Levels;

/// <summary>Before the start nothing moves the rider; after a failure and a revive it races on from where it failed.</summary>
public class ReviveTests
{
    const float FallZ = 80f;

    [Theory]
    [MemberData(nameof(LevelStructureTests.AllLevels), MemberType = typeof(LevelStructureTests))]
    public void Nothing_moves_the_rider_before_the_race_starts(string scene)
    {
        using var game = new LevelPlayer();
        game.Load(scene);
        var player = Tamsel.Player_Control;
        var start = player.transform.position;

        game.Host.RunSeconds(8f);

        Assert.Equal(start, player.transform.position);
        Assert.Equal(0, Tamsel.Game_Control.Current_Level_Coins);
        Assert.False(game.Failed, player.failInfo);
        game.StartRace();
        Assert.False(player.playerBody.isKinematic);
    }

    /// <summary>Starts the race and throws the rider off the course beside z <see cref="FallZ"/>: it falls into the zone below.</summary>
    static Player_Control FallOffTheCourse(LevelPlayer game, string scene, out Vector3 start)
    {
        game.Load(scene);
        var player = game.StartRace();
        start = player.transform.position;
        player.playerBody.position = new Vector3(60f, -2f, FallZ);
        Assert.True(game.Host.RunUntil(() => game.Failed, 500), scene + ": the fall did not fail the level");
        game.Host.RunSeconds(2f);
        Assert.True(player.transform.position.Y < -8f);
        Tamsel.Section_Control.Level_Failed_Section.RV_Watched();
        return player;
    }

    [Theory]
    [InlineData("Level_02")]
    [InlineData("Level_05")]
    [InlineData("Island_Hopping_2")]
    public void A_revive_after_a_fall_puts_the_rider_back_on_the_course_where_it_fell(string scene)
    {
        using var game = new LevelPlayer();
        var player = FallOffTheCourse(game, scene, out var start);

        var revived = player.transform.position;
        Assert.Equal(start.X, revived.X, 3);
        Assert.Equal(start.Y, revived.Y, 1);
        Assert.InRange(revived.Z, FallZ - 25f, FallZ);
        Assert.True(Tamsel.UI_Control.Game_Screen.Retry_Button.activeSelf);

        game.Host.RunSeconds(3f);
        Assert.False(player.ended, "failed again after the revive");
        Assert.InRange(player.transform.position.Y, start.Y - 0.5f, start.Y + 3f);
    }

    [Theory]
    [InlineData("Level_02")]
    [InlineData("Level_05")]
    public void Coins_are_collected_again_after_a_revive(string scene)
    {
        using var game = new LevelPlayer();
        var player = FallOffTheCourse(game, scene, out _);
        int before = Tamsel.Game_Control.Current_Level_Coins;
        var coin = Scene_Search.InLoadedScenes<Coin>().Where(c => c.transform.position.Z > FallZ).MinBy(c => c.transform.position.Z);
        var onCoin = coin.transform.position;

        player.playerBody.position = onCoin;
        game.Host.RunSeconds(0.5f);

        Assert.True(Tamsel.Game_Control.Current_Level_Coins > before, $"{scene}: no coin collected at {onCoin}");
    }

    /// <summary>
    /// A rider who waits at the start loses to the first rival over the line; after the revive the rivals that can
    /// still race come back behind the rider and race again, the winner included, also after a long wait on the
    /// failed screen (the winner waits past the line meanwhile).
    /// </summary>
    [Theory]
    [InlineData("Level_03", 3f)]
    [InlineData("Level_08", 180f)]
    public void After_losing_to_a_rival_a_revive_brings_the_rivals_back_to_race(string scene, float secondsBeforeTheRevive)
    {
        using var game = new LevelPlayer();
        var level = game.Load(scene);
        var player = game.StartRace();
        Assert.True(game.Host.RunUntil(() => game.Failed, 200 * 50), scene + ": no rival won");
        game.Host.RunSeconds(secondsBeforeTheRevive);
        Tamsel.Section_Control.Level_Failed_Section.RV_Watched();
        float revivedZ = player.transform.position.Z;

        game.Host.RunSeconds(0.5f);
        var racing = level.opponents.Where(r => r != null && !r.ended).ToList();
        Assert.NotEmpty(racing);
        Assert.All(racing, r => Assert.InRange(r.transform.position.Z, revivedZ - 10f, revivedZ + 5f));
        Assert.Contains(racing, r => r.gameObject.name == FirstOver(player));
    }

    static string FirstOver(Player_Control player) => player.failInfo.Replace("opponent named: ", "").Replace(" won the race", "");
}
