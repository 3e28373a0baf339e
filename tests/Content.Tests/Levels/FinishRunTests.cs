using System.Numerics;
using Hookline.Content.Scenes;
using Hookline.Engine.Core;
using Hookline.Game;

namespace Hookline.Content.Tests.Levels;

/// <summary>
/// Every level's finish, played headless: the rider is put just before the line at racing speed, crosses it
/// and taps through the pull at odd rhythms. The pull always ends within its tap count, and the finish view
/// keeps the rider, the escape vehicle and the arch in the picture in portrait and in landscape.
/// </summary>
public class FinishRunTests
{
    /// <summary>Seconds of game time the rider gets to cross the line, wait for the vehicle and land.</summary>
    const float FinishSeconds = 30f;
    const float ApproachDistance = 6f;
    const float ApproachSpeed = 18f;

    public static TheoryData<string, float, bool> ScenesAndRhythms()
    {
        var data = new TheoryData<string, float, bool>();
        foreach (var level in LevelCatalog.All)
        {
            data.Add(level.Name, 0.1f, true);
            data.Add(level.Name, 0.1f, false);
            data.Add(level.Name, 1f, false);
        }
        return data;
    }

    public static TheoryData<string, int, int> ScenesAndScreens()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var level in LevelCatalog.All)
        {
            data.Add(level.Name, 540, 960);
            data.Add(level.Name, 1280, 720);
        }
        return data;
    }

    /// <summary>Loads the scene, starts the race and puts the rider just before the finish line, heading for it.</summary>
    static Player_Control ApproachTheLine(LevelPlayer game, string scene)
    {
        game.Load(scene);
        var player = game.StartRace();
        float lineZ = player.finish.transform.position.Z;
        var p = player.transform.position;
        player.playerBody.position = new Vector3(p.X, p.Y, lineZ - ApproachDistance);
        player.playerBody.velocity = new Vector3(0f, 0f, ApproachSpeed);
        return player;
    }

    [Theory]
    [MemberData(nameof(ScenesAndRhythms))]
    public void The_pull_ends_within_its_tap_count_whatever_the_tap_rhythm(string scene, float secondsBetweenTaps, bool tapsBeforeTheFinish)
    {
        using var game = new LevelPlayer();
        var player = ApproachTheLine(game, scene);
        var hand = Tamsel.UI_Control.Game_Screen.tapHand;
        int frameGap = (int)MathF.Round(secondsBetweenTaps / LevelPlayer.FrameTime);
        int tapsOffered = 0, frames = (int)(FinishSeconds / LevelPlayer.FrameTime);
        for (int frame = 0; frame < frames && !game.Completed && !game.Failed; frame++)
        {
            bool tapping = tapsBeforeTheFinish || player.ended;
            if (tapping && frame % frameGap == 0)
            {
                if (hand.activeSelf) tapsOffered++;
                game.Host.Tap(new Vector2(Screen.width * 0.5f, Screen.height * 0.45f));
            }
            game.Host.Step();
        }

        Assert.True(game.Completed, $"{scene}: not completed ({player.failInfo ?? "no failure"}), {tapsOffered} taps offered, progress {player.finishProgress}");
        Assert.InRange(tapsOffered, 1, player.sequence.tapCount + 1);
    }

    [Theory]
    [MemberData(nameof(ScenesAndScreens))]
    public void The_finish_view_keeps_the_rider_the_vehicle_and_the_arch_in_the_picture(string scene, int width, int height)
    {
        using var game = new LevelPlayer(width: width, height: height);
        var player = ApproachTheLine(game, scene);
        var hand = Tamsel.UI_Control.Game_Screen.tapHand;
        Assert.True(game.Host.RunUntil(() => hand.activeSelf, (int)(FinishSeconds / LevelPlayer.FrameTime)), scene + ": the taps never opened");
        var hype = player.sequence;
        var arch = player.finish.transform.position;
        AssertInView(scene, "tap hand shown", player.transform.position, hype.anchorPoint.position, arch);

        int frames = 0;
        while (!hype.playerSubstitute[0].activeSelf && frames++ < FinishSeconds / LevelPlayer.FrameTime)
        {
            if (frames % 10 == 0) game.Host.Tap(new Vector2(Screen.width * 0.5f, Screen.height * 0.45f));
            game.Host.Step();
            if (player.pullSteps == 2 && player.finishProgress > 0f)
                AssertInView(scene, "half way", player.transform.position, hype.anchorPoint.position, arch);
        }
        Assert.True(hype.playerSubstitute[0].activeSelf, scene + ": never landed");
        AssertInView(scene, "landed", hype.substitutePoint.position, hype.anchorPoint.position, arch);
    }

    /// <summary>Inside the picture with a margin, in front of the camera, and no farther than a glance.</summary>
    static void AssertInView(string scene, string moment, params Vector3[] points)
    {
        var cam = Tamsel.Camera_Control.Camera;
        foreach (var world in points)
        {
            var v = cam.WorldToViewportPoint(world);
            Assert.True(v.Z > 0f && v.Z < 60f && v.X > 0.03f && v.X < 0.97f && v.Y > 0.03f && v.Y < 0.97f,
                $"{scene}, {moment}: {world} is at viewport {v} of a camera at {cam.transform.position}");
        }
    }
}
