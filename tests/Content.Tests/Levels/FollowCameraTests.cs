using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.Rendering;
using Hookline.Game;

namespace Hookline.Content.Tests.Levels;

/// <summary>
/// A rider riding along the outer edge of a street's pavement, just before the building fronts: the follow camera
/// behind him stays over the street, clear of the buildings and their windows.
/// </summary>
public class FollowCameraTests
{
    const float RideSeconds = 3f;
    const float RideSpeed = 6f;
    /// <summary>The rider rides this far from the building fronts.</summary>
    const float FromTheFronts = 1.5f;
    const float CloseToCamera = 2.5f;

    [Theory]
    [InlineData("Level_02", -1f)]
    [InlineData("Level_06", -1f)]
    [InlineData("Level_06", 1f)]
    [InlineData("Level_11", 1f)]
    public void Riding_along_the_building_fronts_keeps_the_camera_clear_of_them(string scene, float side)
    {
        using var game = new LevelPlayer();
        game.Load(scene);
        var player = game.StartRace();
        var facades = RenderRegistry.Current.meshes.Where(m => m.gameObject.name is "Building" or "Windows").ToList();
        float frontX = facades.Where(m => m.gameObject.name == "Building").Min(m => MathF.Abs(m.transform.position.X) - MathF.Abs(m.transform.lossyScale.X) / 2f);
        var p = player.transform.position;
        player.playerBody.position = new Vector3(side * (frontX - FromTheFronts), p.Y, p.Z + 40f);
        for (int frame = 0; frame < RideSeconds / LevelPlayer.FrameTime; frame++)
        {
            player.playerBody.velocity = new Vector3(0f, 0f, RideSpeed);
            game.Host.Step();
            var eye = Tamsel.Camera_Control.Camera.transform.position;
            var nearest = facades.MinBy(m => Distance(m.transform, eye));
            float distance = Distance(nearest.transform, eye);
            Assert.True(distance >= CloseToCamera,
                $"{scene}, {frame * LevelPlayer.FrameTime:0.00} s: the camera at {eye} stands {distance:0.00} from {nearest.gameObject.name} at {nearest.transform.position}");
        }
    }

    static float Distance(Transform box, Vector3 point)
    {
        var half = new Vector3(0.5f);
        return Vector3.Distance(point, box.TransformPoint(Vector3.Clamp(box.InverseTransformPoint(point), -half, half)));
    }
}
