/*
 * Times the interface work of a headless host at 60 simulated frames a second. Run builds the
 * screen, then plays a warm-up and a measured stretch through one local Frame function, which
 * feeds input, steps the host and collects the draw list, in that order. Build returns a Scene
 * holding the objects that Drive animates, plus the click counter that the button listeners raise.
 * The clock and allocation readings span only the measured stretch.
 */
using System.Diagnostics;
using System.Numerics;
using Hookline.Engine.Audio;
using Hookline.Engine.Core;
using Hookline.Engine.Hosting;
using Hookline.Engine.UI;

namespace Hookline.Bench.Ui;

/// <summary>
/// The user interface's per-frame cost in steady state: a screen of buttons, texts and a scroll view
/// over a touch surface, with pointer presses, drags and releases routed every frame, a fading group,
/// a moving element, the renderer's draw list collected each frame, and sounds playing. Prints
/// milliseconds and bytes allocated per frame after a warm-up.
/// </summary>
public static class UiBench
{
    const int WarmupFrames = 600;
    const int MeasuredFrames = 6000;
    const int ButtonCount = 60;
    const int ScrollItems = 30;

    public static void Run()
    {
        Log.ToConsole = false;
        var host = new HeadlessHost(seed: 1, frameTime: 1f / 60f, width: 720, height: 1280);
        host.LoadEmptyMain();
        var scene = Build();
        // The same list is passed in every frame, so a buffer grown during the warm-up can serve
        // the measured frames too.
        var drawList = new List<UiDrawItem>(256);

        void Frame(int i)
        {
            Drive(host, scene, i);
            host.Step();
            UiSystem.Current.CollectDrawList(drawList);
        }

        for (int i = 0; i < WarmupFrames; i++) Frame(i);
        var clock = Stopwatch.StartNew();
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The index continues from the warm-up instead of restarting, so the gestures, the fade
        // and the mute pattern run on without a jump. The 6000 frames hold 100 whole gesture
        // cycles.
        for (int i = WarmupFrames; i < WarmupFrames + MeasuredFrames; i++) Frame(i);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        clock.Stop();

        Console.WriteLine($"ui: {ButtonCount} buttons, {ScrollItems} scroll items, {drawList.Count} drawn graphics, {MeasuredFrames} frames with pointer events");
        Console.WriteLine($"ui: {clock.Elapsed.TotalMilliseconds / MeasuredFrames:F4} ms per frame (routing, layout, draw list)");
        // Clicks count from the first warm-up frame, unlike the bytes and the time.
        Console.WriteLine($"ui: {(double)bytes / MeasuredFrames:F1} bytes allocated per frame ({bytes} in total); {scene.Clicks} clicks");
    }

    /// <summary>
    /// Build fills every reference before the first frame, which is why the fields can start as
    /// null here.
    /// </summary>
    sealed class Scene
    {
        public CanvasGroup Fade = null!;
        public RectTransform Mover = null!;
        public AudioSource Music = null!, Click = null!;
        public AudioClip ClickClip = null!;
        public int Clicks;
    }

    static Scene Build()
    {
        var s = new Scene();
        var canvas = new GameObject("Canvas").AddComponent<Canvas>();
        var surface = new GameObject("Screen_Touch", canvas.transform);
        RectTransform.Of(surface).Stretch();
        surface.AddComponent<TouchSurface>();

        var screen = new GameObject("Screen", canvas.transform);
        RectTransform.Of(screen).Stretch();
        s.Fade = screen.AddComponent<CanvasGroup>();
        for (int i = 0; i < ButtonCount; i++)
        {
            var go = new GameObject("Button" + i, screen.transform);
            // Six columns 175 apart and rows 95 apart: button 7 sits in column 1, row 1, at (195,
            // 995), and the last, 59, at (895, 1755).
            RectTransform.Of(go).Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(160, 80), new Vector2(20 + (i % 6) * 175, 900 + (i / 6) * 95));
            go.AddComponent<Image>().shape = ImageShape.RoundedRect;
            go.AddComponent<Shadow>();
            go.AddComponent<Button>().onClick.AddListener(() => s.Clicks++);
            var label = new GameObject("Label", go.transform);
            RectTransform.Of(label).Stretch();
            label.AddComponent<Text>().text = "Item";
        }
        // Takes the first child, Button0, so the buttons must be added to the screen before
        // anything else.
        s.Mover = RectTransform.Of(screen.transform.GetChild(0).gameObject);

        var view = new GameObject("Scroll", screen.transform);
        RectTransform.Of(view).Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(1000, 300), new Vector2(40, 400));
        view.AddComponent<Image>();
        var scroll = view.AddComponent<ScrollRect>();
        var content = RectTransform.Of(new GameObject("Content", view.transform));
        content.Place(Vector2.Zero, new Vector2(0, 1), new Vector2(0, 0.5f), Vector2.Zero, Vector2.Zero);
        content.gameObject.AddComponent<HorizontalLayoutGroup>().spacing = 20;
        scroll.content = content;
        // Thirty items 200 wide with gaps of 20 need 6580 units against a view 1000 wide, which
        // leaves plenty to scroll.
        for (int i = 0; i < ScrollItems; i++)
        {
            var go = new GameObject("Item" + i, content.transform);
            RectTransform.Of(go).sizeDelta = new Vector2(200, 260);
            go.AddComponent<Image>().type = ImageType.Filled;
            go.AddComponent<Button>();
        }

        var bank = new GameObject("Audio_Control");
        s.Music = new GameObject("Music", bank.transform).AddComponent<AudioSource>();
        s.Music.clip = AudioClip.CreateSilent("Music", 4f);
        s.Music.loop = true;
        s.Music.Play();
        s.Click = new GameObject("Menu_Click", bank.transform).AddComponent<AudioSource>();
        s.ClickClip = AudioClip.CreateSilent("Menu_Click", 0.1f);
        return s;
    }

    /// <summary>A repeating 20-frame gesture cycle: a tap on a button, a swipe on the scroll view, a drag on the surface.</summary>
    static void Drive(HeadlessHost host, Scene s, int frame)
    {
        // One cycle lasts 60 frames: press and release at 0 and 1, a swipe from 20 to 30, a drag
        // from 40 to 50, with idle frames between. Each press is released before the next begins.
        int phase = frame % 60;
        var button = new Vector2(100, 840);  // Button0 in window pixels (scale 2/3)
        var list = new Vector2(400, 450);
        var open = new Vector2(360, 200);
        if (phase == 0) host.PointerDown(button);
        else if (phase == 1) { host.PointerUp(button); s.Click.PlayOneShot(s.ClickClip); }
        else if (phase == 20) host.PointerDown(list);
        else if (phase > 20 && phase < 30) host.PointerDrag(list, new Vector2(phase < 25 ? -30 : 30, 0));
        else if (phase == 30) host.PointerUp(list);
        else if (phase == 40) host.PointerDown(open);
        else if (phase > 40 && phase < 50) host.PointerDrag(open, new Vector2(5, 3));
        else if (phase == 50) host.PointerUp(open);
        // Swings between 0 and 1 about every 126 frames, for the whole screen group but not the
        // touch surface, which is its sibling.
        s.Fade.alpha = 0.5f + 0.5f * MathF.Sin(frame * 0.05f);
        // Starts from Button0's own place, drifts up to 29 units right and snaps back every 30
        // frames.
        s.Mover.anchoredPosition = new Vector2(20 + frame % 30, 900);
        s.Music.mute = (frame / 120) % 2 == 0;
    }
}
