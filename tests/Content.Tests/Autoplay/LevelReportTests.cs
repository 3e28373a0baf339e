/*
 * Checks that a level report's text does not depend on the machine's culture, by formatting one
 * report under several.
 */
using System.Globalization;
using Hookline.Content.Autoplay;

namespace Hookline.Content.Tests.Autoplay;

public class LevelReportTests
{
    [Theory]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    [InlineData("")]
    public void A_report_line_prints_its_seconds_with_a_dot_under_any_culture(string culture)
    {
        // The current culture outlives the test on its thread, so it is restored even when the
        // assertion fails.
        var saved = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(culture);
        try
        {
            // Index 0 prints as level 1, and 21.04 is rounded to 21.0, which German formatting
            // would write as 21,0.
            var line = new LevelReport(0, "Level_01", true, 21.04f, 1234).ToString();
            Assert.Equal("level   1  Level_01         completed     21.0 s  coins  1234", line);
        }
        finally { CultureInfo.CurrentCulture = saved; }
    }
}
