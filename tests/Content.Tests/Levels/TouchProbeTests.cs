using System.Numerics;
using Hookline.Game;

namespace Hookline.Content.Tests.Levels;

/// <summary>What a touch hooks is what the player sees under the finger, in a level full of spawning traffic.</summary>
public class TouchProbeTests
{
    /// <summary>
    /// Every few frames a grid of touches over the screen is probed (without tapping); each anchor a touch would
    /// hook must stand where the touch met it. A car placed after it went live left its anchor's collider at the
    /// lane mover's origin until the next physics step, so a touch there hooked a car far behind the rider.
    /// </summary>
    [Theory]
    [InlineData("Level_08")]
    [InlineData("Level_09")]
    public void A_touch_only_meets_anchors_where_they_stand(string scene)
    {
        using var game = new LevelPlayer(width: 540, height: 960);
        game.Load(scene);
        var player = game.StartRace();
        int probed = 0;
        for (int frame = 0; frame < 200; frame++)
        {
            game.Host.Step();
            if (frame % 2 != 0) continue;
            for (int x = 10; x < 540; x += 30)
                for (int y = 10; y < 960; y += 30)
                {
                    if (!player.Probe(new Vector2(x, y), out var hit, out _)) continue;
                    var anchor = hit.collider.GetComponent<HookAnchor>();
                    if (anchor == null) continue;
                    probed++;
                    float off = Vector3.Distance(anchor.transform.position, hit.point);
                    Assert.True(off < 3f, $"{scene} frame {frame}: a touch at ({x}, {y}) met {anchor.transform.root.name}'s anchor at {hit.point}, which stands at {anchor.transform.position}");
                }
        }
        Assert.True(probed > 100, $"only {probed} touches met an anchor");
    }
}
