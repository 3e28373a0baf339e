/*
 * Sends LevelPlayer through the levels of LevelTable.Main and asks that each can be won within a
 * few tries. The attempts share one game, and Load closes the failed section left by the last one
 * before it starts the level again. A second test loads the same level twice in a row and then
 * races it to the end.
 */
using Hookline.Content.Levels;
using Hookline.Engine.Timing;
using Hookline.Game;
using Xunit.Abstractions;

namespace Hookline.Content.Tests.Levels;

/// <summary>Every main level played headless by the scripted player, with up to three attempts.</summary>
public class LevelPlayTests(ITestOutputHelper output)
{
    const int Attempts = 3;
    const float SecondsPerAttempt = 90f;

    public static TheoryData<string> MainLevels()
    {
        var data = new TheoryData<string>();
        foreach (var def in LevelTable.Main) data.Add(def.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(MainLevels))]
    public void A_scripted_player_finishes_the_level(string levelName)
    {
        using var game = new LevelPlayer();
        bool won = false;
        var reasons = new List<string>();
        for (int attempt = 0; attempt < Attempts && !won; attempt++)
        {
            game.Load(levelName);
            float start = Time.time;
            won = game.Race(SecondsPerAttempt);
            var player = Tamsel.Player_Control;
            // A level without rivals has an empty sequence, on which Max would throw; the default
            // makes it report 0.
            float bestRival = Tamsel.Level_Control.opponents.Select(r => r.transform.position.Z).DefaultIfEmpty(0f).Max();
            output.WriteLine($"{levelName} attempt {attempt + 1}: {(won ? "won" : "lost")} after {Time.time - start:0.0} s at z {player.transform.position.Z:0}, best rival at z {bestRival:0}");
            // No fail reason is set when the time simply runs out, so the rider's position is
            // reported instead.
            if (!won) reasons.Add(player.failInfo ?? "out of time at z " + player.transform.position.Z);
        }
        Assert.True(won, levelName + ": " + string.Join("; ", reasons));
    }

    /// <summary>A retry loads the waiting level again while the first copy is still unloading.</summary>
    [Fact]
    public void The_waiting_level_loaded_again_releases_its_traffic_at_the_first_hook()
    {
        using var game = new LevelPlayer();
        string first = LevelTable.Main[0].Name;
        game.Load(first);
        game.Load(first);
        // The flag is static and so outlives a level; it must be down after the second load,
        // before any hook.
        Assert.False(Vehicle.move);

        Assert.True(game.Race(SecondsPerAttempt), Tamsel.Player_Control.failInfo);
    }
}
