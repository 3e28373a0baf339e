/*
 * Plays a race level in simulated frames, with touches as the only input to the player, and checks
 * who wins. BuildLevel registers a "Race" scene, loads it and starts the racers. Drive then
 * alternates touches and frames until the player's race has ended or the time is up, and the tests
 * read the outcome from the player, the rivals and the coin balance. Both tests use the same seed
 * and track and differ only in where the left rival starts.
 */
using System.Numerics;
using Hookline.Engine.Core;

namespace Hookline.Game.Tests.Race;

/// <summary>A whole level played headless: the player hooks by simulated touches against two rivals.</summary>
public class ScriptedLevelTests
{
    const float FinishZ = 150f;

    /// <summary>
    /// The scene has to be registered before LoadAdditive asks for it by name, and one frame is
    /// stepped before Tamsel.Level_Control is checked. The racers are started last, once the level
    /// is known to exist.
    /// </summary>
    static Level_Control BuildLevel(RaceLevelBuilder b, RaceHost h, float rivalHeadStart)
    {
        h.Host.Register("Race", () =>
        {
            RaceLevelBuilder.Ground(400f);
            var level = RaceLevelBuilder.Level(out Player_Control _, new Vector3(0f, 0.5f, 0f));
            var car = RaceLevelBuilder.CarTemplate();
            level.carTemplates.Add(car);
            level.heliTemplates.Add(RaceLevelBuilder.HeliTemplate());
            var left = RaceLevelBuilder.Lane("Lane_Left", -2f, -10f, 260f, 12f,
                new Lane.Turn { rightTurn = false, position = 0.5f }, new Lane.Turn { rightTurn = false, grappleable = true });
            var middle = RaceLevelBuilder.Lane("Lane_Middle", 2f, -10f, 260f, 12f);
            var right = RaceLevelBuilder.Lane("Lane_Right", 6f, -10f, 260f, 12f, new Lane.Turn { rightTurn = true });
            foreach (var lane in new[] { left, middle, right })
            {
                lane.spawnInterval = 1.2f;
                // Places cars at 14, 30, 46 and so on up to 190, which makes twelve in each lane,
                // spread well past the finish at 150.
                for (float along = 14f; along < 200f; along += 16f) RaceLevelBuilder.PlaceCar(lane, car, along);
            }
            RaceLevelBuilder.Switcher(middle, right, 60f, 20f);
            RaceLevelBuilder.AirLane(new Vector3(0f, 9f, -10f), 220f, 14f);
            // Six coins from -4 to 3.5 form a row across the track at z 40, so the player can meet
            // one in whichever lane it swings through.
            for (float x = -4f; x <= 4f; x += 1.5f) RaceLevelBuilder.Coin(new Vector3(x, 0.8f, 40f));
            RaceLevelBuilder.Finish(FinishZ);
            RaceLevelBuilder.Rival("Rival_Left", new Vector3(-4f, 0.5f, rivalHeadStart));
            RaceLevelBuilder.Rival("Rival_Right", new Vector3(4f, 0.5f, 0f));
        });
        b.BuildMain(h, new Vector3(0f, 7f, -12f));
        Scenes.LoadAdditive("Race");
        h.Host.Step();
        Assert.NotNull(Tamsel.Level_Control);
        b.Play_And_Start();
        Tamsel.Level_Control.RacersStart();
        return Tamsel.Level_Control;
    }

    /// <summary>Whenever the rope is free, taps the nearest anchor ahead on a neighbouring lane (as a player swings from lane to lane).</summary>
    static void Drive(RaceLevelBuilder b, Player_Control player, float seconds)
    {
        // The divisor has to match the step in RuntimeStep: 60 seconds give at most 3000 frames of
        // 0.02.
        for (int frame = 0; frame < seconds / 0.02f && !player.ended; frame++)
        {
            // A free rope is retried only on every fifth frame, a tenth of a second apart, which
            // leaves a tap some frames to take effect.
            if (!player.grapple.hooked && frame % 5 == 0)
            {
                var anchor = NearestAnchorAhead(player);
                if (anchor != null) b.TouchAt(anchor.transform.position);
            }
            // Keeps the offset that BuildMain was given, so the view follows the player down the
            // track and the anchors ahead stay in front of the camera.
            b.Camera.transform.position = player.transform.position + new Vector3(0f, 7f, -12f);
            RuntimeStep();
        }
    }

    static void RuntimeStep() => Hookline.Engine.Hosting.Runtime.Current.RunFrame(0.02f);

    static HookAnchor NearestAnchorAhead(Player_Control player)
    {
        HookAnchor best = null;
        float bestScore = float.MaxValue;
        var p = player.transform.position;
        foreach (var a in Scene_Search.InLoadedScenes<HookAnchor>())
        {
            var d = a.transform.position - p;
            // An anchor qualifies when it is at least 8 ahead, at most 22 away and at least 2.5 to
            // the side. One 4 across and 10 ahead is about 10.8 away and passes; one straight
            // ahead is skipped, as is anything behind, whose Z difference is negative.
            if (d.Z < 8f || d.Length() > 22f || MathF.Abs(d.X) < 2.5f) continue;
            float score = d.Length();
            if (score < bestScore) { bestScore = score; best = a; }
        }
        // Null when nothing is in reach; Drive then skips the tap and tries again later.
        return best;
    }

    [Fact]
    public void Player_hooking_by_touches_crosses_the_finish_first_and_completes()
    {
        using var h = new RaceHost(seed: 3);
        var b = new RaceLevelBuilder();
        var level = BuildLevel(b, h, rivalHeadStart: 0f);
        var player = level.Player_Control;
        // Read after the level is built, so that the later comparison sees only what the drive
        // itself earned.
        int coinsBefore = b.Game.Coins;

        Drive(b, player, 60f);

        Assert.True(player.ended, $"player at z {player.transform.position.Z}");
        Assert.Null(player.failInfo);
        Assert.True(b.Game.Coins > coinsBefore);
        // Drive stops on the player's last frame, so this holds only if the rivals are ended no
        // later than the player.
        Assert.All(level.opponents, r => Assert.True(r.ended));
    }

    [Fact]
    public void A_rival_with_a_head_start_wins_and_fails_the_player()
    {
        using var h = new RaceHost(seed: 3);
        var b = new RaceLevelBuilder();
        // Puts the left rival at 120, only 30 short of the finish, while the player starts at 0.
        var level = BuildLevel(b, h, rivalHeadStart: FinishZ - 30f);
        var player = level.Player_Control;

        Drive(b, player, 60f);

        // A lost race sets ended just as a won one does; failInfo tells them apart, being null
        // after a win.
        Assert.True(player.ended);
        Assert.Equal("opponent named: Rival_Left won the race", player.failInfo);
    }
}
