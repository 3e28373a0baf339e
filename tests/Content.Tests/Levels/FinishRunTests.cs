using System.Numerics;
using Hookline.Content.Scenes;
using Hookline.Engine.Core;
using Hookline.Engine.Physics;
using Hookline.Engine.Rendering;
using Hookline.Game;

namespace Hookline.Content.Tests.Levels;

/// <summary>
/// Every level's finish, played headless: the rider is put just before the line at racing speed, crosses it
/// and taps through the pull at odd rhythms. The pull always ends within its tap count, and the finish view
/// keeps the rider, the escape vehicle, the arch and the crowd in the picture in portrait and in landscape.
/// </summary>
public class FinishRunTests
{
    /// <summary>Seconds of game time the rider gets to cross the line, wait for the vehicle and land.</summary>
    const float FinishSeconds = 30f;
    const float ApproachDistance = 6f;
    const float ApproachSpeed = 18f;
    /// <summary>Seconds after the crossing by which the camera has turned far enough round to take in the crowd.</summary>
    const float CrowdFrom = 0.1f;
    const int MinSpectators = 1;
    /// <summary>No drawn part of the escape vehicle comes nearer the camera than this.</summary>
    const float NearRegion = 3f;
    /// <summary>The largest share of the picture the escape vehicle may cover.</summary>
    const float MaxVehicleShare = 0.3f;
    /// <summary>Rays per side of the grid through the picture that measures what the vehicle covers.</summary>
    const int ShareGrid = 24;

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
        BringTheCameraAlong(player.playerBody.position);
        return player;
    }

    /// <summary>The follow rig and the finish rig come along with the rider's jump, as if they had followed him there.</summary>
    static void BringTheCameraAlong(Vector3 rider)
    {
        var rig = Tamsel.Camera_Control;
        rig.MoveFollowCamera(rider);
        foreach (var follower in rig.followers) follower.transform.position = new Vector3(rider.X, 0f, rider.Z);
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

    /// <summary>
    /// Every frame from the crossing to the landing: the rider (his substitute once aboard), the arch and the crowd are in
    /// the picture, the escape vehicle too once it has come over the rider, and the camera stays over the course (not
    /// inside the scenery beside it, which would fill the picture see-through). The escape vehicle, which starts beside
    /// the camera, never fills the picture: what of it is drawn stays out of the camera's near region and covers a
    /// small share of the picture, from the frame of the crossing on.
    /// </summary>
    [Theory]
    [MemberData(nameof(ScenesAndScreens))]
    public void The_finish_view_keeps_the_rider_the_vehicle_the_arch_and_the_crowd_in_the_picture(string scene, int width, int height)
    {
        using var game = new LevelPlayer(width: width, height: height);
        var player = ApproachTheLine(game, scene);
        Assert.True(game.Host.RunUntil(() => player.ended, (int)(FinishSeconds / LevelPlayer.FrameTime)), scene + ": the line was never crossed");
        var hype = player.sequence;
        var hand = Tamsel.UI_Control.Game_Screen.tapHand;
        var finish = player.finish;
        float courseHalfWidth = finish.GetComponent<BoxCollider>().size.X * 0.5f;
        bool vehicleOver = false, landed = false;
        AssertVehicleClearOfTheLens(scene, "on the frame of the crossing", hype.root);
        for (int frame = 0; !landed && frame < FinishSeconds / LevelPlayer.FrameTime; frame++)
        {
            if (hand.activeSelf && frame % 10 == 0) game.Host.Tap(new Vector2(Screen.width * 0.5f, Screen.height * 0.45f));
            game.Host.Step();
            landed = hype.playerSubstitute[0].activeSelf;
            vehicleOver |= hand.activeSelf;
            string moment = $"{frame * LevelPlayer.FrameTime:0.00} s after the crossing";
            var rider = landed ? hype.substitutePoint.position : player.transform.position;
            AssertInView(scene, moment, rider, finish.transform.position);
            if (vehicleOver) AssertInView(scene, moment, hype.anchorPoint.position);
            AssertVehicleClearOfTheLens(scene, moment, hype.root);
            if (frame * LevelPlayer.FrameTime >= CrowdFrom) AssertCrowdInView(scene, moment, finish);
            var eye = Tamsel.Camera_Control.Camera.transform.position;
            Assert.True(MathF.Abs(eye.X) < courseHalfWidth, $"{scene}, {moment}: the camera at {eye} is beside the course (half width {courseHalfWidth})");
        }
        Assert.True(landed, scene + ": never landed");
    }

    static void AssertVehicleClearOfTheLens(string scene, string moment, Transform vehicle)
    {
        var cam = Tamsel.Camera_Control.Camera;
        var eye = cam.transform.position;
        // A part scaled to nothing (popping in) draws nothing.
        var drawn = vehicle.GetComponentsInChildren<MeshRenderer>().Where(m => m.enabled && m.mesh == null && Drawable(m.transform.lossyScale)).ToList();
        foreach (var part in drawn)
        {
            float distance = Vector3.Distance(eye, part.transform.TransformPoint(Vector3.Clamp(part.transform.InverseTransformPoint(eye), -UnitHalf, UnitHalf)));
            Assert.True(distance >= NearRegion, $"{scene}, {moment}: the escape vehicle's {part.gameObject.name} is drawn {distance:0.00} from the camera at {eye}");
        }
        int covered = 0;
        string hit = "";
        for (int i = 0; i < ShareGrid; i++)
            for (int j = 0; j < ShareGrid; j++)
            {
                var ray = cam.ScreenPointToRay(new Vector2((i + 0.5f) / ShareGrid * Screen.width, (j + 0.5f) / ShareGrid * Screen.height));
                var part = drawn.FirstOrDefault(p => RayHitsUnitBox(p.transform, ray.origin, ray.direction));
                if (part == null) continue;
                covered++;
                hit = part.gameObject.name;
            }
        float share = covered / (float)(ShareGrid * ShareGrid);
        Assert.True(share <= MaxVehicleShare, $"{scene}, {moment}: the escape vehicle covers {share:P0} of the picture of a camera at {eye} (its {hit} among them)");
    }

    static readonly Vector3 UnitHalf = new(0.5f);

    static bool Drawable(Vector3 scale) => MathF.Abs(scale.X * scale.Y * scale.Z) > 1e-9f;

    /// <summary>Whether the ray meets the part's unit box (slab test in the part's own space); a sight, not a collider.</summary>
    static bool RayHitsUnitBox(Transform part, Vector3 origin, Vector3 direction)
    {
        var a = part.InverseTransformPoint(origin);
        var d = part.InverseTransformPoint(origin + direction * 200f) - a;
        float enter = 0f, exit = 1f;
        for (int axis = 0; axis < 3; axis++)
        {
            if (MathF.Abs(d[axis]) < 1e-6f)
            {
                if (MathF.Abs(a[axis]) > 0.5f) return false;
                continue;
            }
            float t0 = (-0.5f - a[axis]) / d[axis], t1 = (0.5f - a[axis]) / d[axis];
            enter = MathF.Max(enter, MathF.Min(t0, t1));
            exit = MathF.Min(exit, MathF.Max(t0, t1));
            if (enter > exit) return false;
        }
        return true;
    }

    /// <summary>Some of the crowd in the picture: a portrait picture of a six-lane finish is narrower than the crowd's rows.</summary>
    static void AssertCrowdInView(string scene, string moment, FinishLine finish)
    {
        var cam = Tamsel.Camera_Control.Camera;
        int seen = finish.cheeringCrowd.Count(c => InView(cam.WorldToViewportPoint(c.transform.position + Vector3.UnitY)));
        Assert.True(seen >= MinSpectators, $"{scene}, {moment}: {seen} of {finish.cheeringCrowd.Count} spectators in the picture of a camera at {cam.transform.position}");
    }

    static bool InView(Vector3 v) => v.Z > 0f && v.Z < 60f && v.X > 0.03f && v.X < 0.97f && v.Y > 0.03f && v.Y < 0.97f;

    /// <summary>Inside the picture with a margin, in front of the camera, and no farther than a glance.</summary>
    static void AssertInView(string scene, string moment, params Vector3[] points)
    {
        var cam = Tamsel.Camera_Control.Camera;
        foreach (var world in points)
        {
            var v = cam.WorldToViewportPoint(world);
            Assert.True(InView(v),
                $"{scene}, {moment}: {world} is at viewport {v} of a camera at {cam.transform.position}");
        }
    }
}
