/*
 * Turns an already proven course into readable text without generating or racing anything:
 * Describe reads the stored record, and Line formats the numbers so that a system's decimal comma
 * can't get in.
 */
using System.Globalization;
using Hookline.Content.Levels;

namespace Hookline.Content.Daily;

/// <summary>A generated course as text: the proof first, then the level definition field by field, one per line.</summary>
public static class CourseText
{
    public static string Describe(GeneratedCourse course)
    {
        var def = course.Level;
        // Candidate counts from 0, while the attempt counts from 1.
        var lines = new List<string>
        {
            Line($"course {def.Name}: seed {course.Seed}, difficulty {course.Difficulty:0.##}, candidate {course.Candidate}"),
            Line($"proof: the bot finished in {course.BotSeconds:0.00} s on attempt {course.Attempts} of {CourseProof.MaxAttempts}"),
            Line($"  par gold {RaceTime.Format(def.Par.Gold)}, silver {RaceTime.Format(def.Par.Silver)}, bronze {RaceTime.Format(def.Par.Bronze)}"),
            Line($"  length {def.Length:0} m, mood {def.Mood}, {(def.Sea ? "sea" : "street")}"),
            Line($"  lanes {def.Lanes}, speed {def.Speed:0.0}, spawn interval {def.SpawnInterval:0.0} s"),
            Line($"  rivals {Rivals(def)}"),
            Line($"  exits per lane {def.ExitsPerLane}, lane switchers {def.Switchers}, air lanes {def.AirLanes}, boost gates {def.Boosters}"),
            Line($"  ride lanes {YesNo(def.RideLanes)}, police lanes {YesNo(def.DeadlyLanes)}, coin rows {def.CoinRows}, stashes {def.Stashes}"),
        };
        // Joined with a bare line feed on every platform, and none after the last line.
        return string.Join('\n', lines);
    }

    /// <summary>
    /// One entry per rival, so two of skill 0.4 give "skill 0.40, skill 0.40"; an empty array gives
    /// "none".
    /// </summary>
    static string Rivals(LevelDefinition def) =>
        def.Rivals.Length == 0 ? "none" : string.Join(", ", def.Rivals.Select(r => Line($"skill {r.Skill:0.00}")));

    static string YesNo(bool value) => value ? "yes" : "no";

    /// <summary>
    /// The parameter type matters: as a plain string, the interpolated text would already be
    /// formatted in the current culture.
    /// </summary>
    static string Line(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
