/*
 * Checks the life of a coin from the touch, which credits it, through its flight to the player, to
 * its removal. CoinLevel builds a small level with a motionless player and one coin. Coins placed
 * 1 unit away are touched by the collector itself, while those 5000 away stay out of reach and are
 * collected by calling Collected directly.
 */
using System.Numerics;
using Hookline.Engine.Core;

namespace Hookline.Game.Tests.Race;

/// <summary>Coins are credited when the collector touches them, then fly into the player and vanish.</summary>
public class CoinTests
{
    const float Step = 0.02f;

    /// <summary>A level without the main scene's screens: a player at the origin and one coin at <paramref name="coinPos"/>.</summary>
    static RaceHost CoinLevel(Vector3 coinPos, out RaceLevelBuilder b, out Player_Control player, out Coin coin)
    {
        var h = new RaceHost(seed: 2, frameTime: Step);
        b = new RaceLevelBuilder();
        b.BuildMain(h, new Vector3(0f, 7f, -12f));
        // A lambda cannot capture out parameters, so the level is built into locals that are
        // copied out afterwards.
        Player_Control p = null;
        Coin c = null;
        h.LoadLevel(() =>
        {
            RaceLevelBuilder.Level(out p, Vector3.Zero);
            c = RaceLevelBuilder.Coin(coinPos);
        });
        // There is no ground here; a kinematic body keeps the player from falling away from the
        // coin.
        p.playerBody.isKinematic = true;
        (player, coin) = (p, c);
        return h;
    }

    [Fact]
    public void A_touched_coin_is_credited_at_once_then_flies_into_the_player_and_vanishes()
    {
        using var h = CoinLevel(new Vector3(0f, 0f, 1f), out var b, out var player, out var coin);
        // The null check comes first because a coin already removed can no longer be asked whether
        // it was collected.
        Assert.True(h.Host.RunUntil(() => coin == null || coin.IsCollected, 5));
        Assert.Equal(1, b.Game.Coins);
        Assert.Equal(1, b.Game.Current_Level_Coins);
        Assert.Same(player.transform, coin.playerNode);

        Assert.True(h.Host.RunUntil(() => coin == null, 50));
        Assert.Equal(1, b.Game.Coins);
        Assert.DoesNotContain(h.Logs, l => l.Contains("Exception"));
    }

    [Fact]
    public void A_flying_coin_gains_one_unit_per_second_each_step_up_to_300()
    {
        using var h = CoinLevel(new Vector3(0f, 0f, 5000f), out _, out _, out var coin);
        coin.Collected();
        h.Host.Step(10);
        // The speed starts at 20 and grows by 1 per step. Another 5.6 s is 280 steps, which would
        // make 310, so the cap of 300 must hold.
        Assert.Equal(20f + 10f, coin.speed, 3);
        h.Host.RunSeconds(5.6f);
        Assert.Equal(Coin.maxSpeed, coin.speed);
        h.Host.Step();
        Assert.Equal(Coin.maxSpeed, coin.speed);
    }

    [Fact]
    public void A_coin_touched_twice_is_credited_once()
    {
        using var h = CoinLevel(new Vector3(0f, 0f, 5000f), out var b, out _, out var coin);
        coin.Collected();
        coin.Collected();
        Assert.Equal(1, b.Game.Coins);
    }

    [Fact]
    public void A_coin_touched_while_the_player_is_missing_is_credited_and_gone_at_its_first_flight_step()
    {
        using var h = CoinLevel(new Vector3(0f, 0f, 5000f), out var b, out _, out var coin);
        Tamsel.Player_Control = null;
        coin.Collected();
        Assert.Equal(1, b.Game.Coins);
        h.Host.Step(2);
        Assert.True(coin == null);
    }

    [Fact]
    public void An_ended_level_collects_no_more_coins_but_keeps_those_in_flight()
    {
        using var h = CoinLevel(new Vector3(0f, 0f, 1f), out var b, out var player, out var coin);
        Assert.True(h.Host.RunUntil(() => coin.IsCollected, 5));
        // Lies as close as the first coin, on the other side, and the level fails before any
        // further step could let the collector touch it.
        var late = RaceLevelBuilder.Coin(new Vector3(0f, 0f, -1f));
        player.Level_Failed("test");
        h.Host.Step(20);
        Assert.Equal(1, b.Game.Coins);
        Assert.False(late.IsCollected);
    }
}
