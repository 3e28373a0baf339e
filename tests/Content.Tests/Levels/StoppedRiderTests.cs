using System.Numerics;
using Hookline.Content.Levels;
using Hookline.Engine.Core;
using Hookline.Game;

namespace Hookline.Content.Tests.Levels;

/// <summary>
/// A rider who stops racing is beaten: in every level with rivals they race on to the finish however far they lead,
/// and the level fails with the usual reason, whether the rider never moved or stopped on the pavement half way.
/// </summary>
public class StoppedRiderTests
{
    const float GameSeconds = 120f;

    public static TheoryData<string, bool> RaceLevelsAndStops()
    {
        var data = new TheoryData<string, bool>();
        foreach (var level in LevelTable.Main.Concat(BonusDestinations.Levels).Where(l => l.Rivals.Length > 0))
        {
            data.Add(level.Name, false);
            data.Add(level.Name, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(RaceLevelsAndStops))]
    public void A_rider_who_stops_is_beaten_by_the_rivals_racing_on_to_the_finish(string scene, bool onThePavementHalfWay)
    {
        using var game = new LevelPlayer();
        game.Load(scene);
        var player = game.StartRace();
        if (onThePavementHalfWay) StopOnThePavement(game, player);

        Assert.True(game.Host.RunUntil(() => game.Failed, (int)(GameSeconds / LevelPlayer.FrameTime)),
            $"{scene}: still racing after {GameSeconds} s, rivals at {string.Join(", ", Tamsel.Level_Control.opponents.Select(r => r.transform.position.Z))}");
        Assert.StartsWith("opponent named: ", player.failInfo);
    }

    /// <summary>Lifts the rider beside the arch's post, half way along the course, and lets him stand there.</summary>
    static void StopOnThePavement(LevelPlayer game, Player_Control player)
    {
        float postX = player.finish.GetComponentsInChildren<Transform>().Where(t => t.name == "Arch_Post").Max(t => t.position.X);
        var p = player.transform.position;
        player.playerBody.position = new Vector3(postX + 2f, p.Y + 0.5f, player.finish.transform.position.Z * 0.5f);
        player.playerBody.velocity = Vector3.Zero;
        game.Host.RunSeconds(2f);
        Assert.False(game.Failed, player.failInfo);
    }
}
