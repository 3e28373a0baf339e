/*
 * Checks FrameCheck.Inspect, which judges whether a frame looks like the real title screen. Each
 * test paints on a plain blue image through Check, which runs the inspection over the title area
 * and returns the report. Together they show that a frame needs both many colours and something
 * like text in that area.
 */
using Hookline.Desktop.Hosting;
using Raylib_cs;

namespace Hookline.Desktop.Tests.Hosting;

public class FrameCheckTests
{
    static FrameCheck.Report Check(Action<Image> paint)
    {
        var image = Raylib.GenImageColor(270, 480, new Color(58, 141, 255, 255));
        // The image lies in native memory that is not garbage collected, so it is unloaded even
        // when painting throws.
        try
        {
            paint(image);
            return FrameCheck.Inspect(image, FrameCheck.TitleArea(image.Width, image.Height));
        }
        finally { Raylib.UnloadImage(image); }
    }

    /// <summary>
    /// Fills the image with 8 pixel tiles of changing colour, starting 100 pixels down, so the band
    /// at the top stays plain.
    /// </summary>
    static void Scene(Image image)
    {
        for (int y = 0; y < image.Height; y += 8)
            for (int x = 0; x < image.Width; x += 8)
                Raylib.ImageDrawRectangle(ref image, x, y + 100, 8, 8, new Color((byte)(x * 255 / image.Width), (byte)(y * 255 / image.Height), (byte)120, (byte)255));
    }

    [Fact]
    public void A_blank_frame_is_refused() => Assert.False(Check(_ => { }).LooksReal);

    [Fact]
    public void A_colourful_frame_without_title_text_is_refused()
    {
        var report = Check(Scene);
        // Makes sure there are enough colours, so that the refusal below comes from the missing
        // title.
        Assert.True(report.DistinctColours >= FrameCheck.MinDistinctColours);
        Assert.False(report.LooksReal);
    }

    [Fact]
    public void A_colourful_frame_with_text_in_the_title_area_passes()
    {
        var report = Check(image =>
        {
            Scene(image);
            // Eight white bars stand in for letters. They cover x from 40 to 227 and y from 30 to
            // 70, within the band that Scene leaves plain.
            for (int i = 0; i < 8; i++) Raylib.ImageDrawRectangle(ref image, 40 + i * 25, 30, 12, 40, Color.White);
        });
        Assert.True(report.LooksReal, report.ToString());
    }
}
