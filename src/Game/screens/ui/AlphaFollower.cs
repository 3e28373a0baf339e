using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>
/// Keeps the texts under an image as opaque as the image, so that a fade of the image (a pop-up word's
/// badge) fades its lettering too.
/// </summary>
public class AlphaFollower : Behaviour
{
    public Graphic source;
    readonly List<Text> texts = new();

    protected override void Awake()
    {
        if (source == null) source = GetComponent<Graphic>();
        texts.AddRange(GetComponentsInChildren<Text>(true));
    }

    protected override void LateUpdate()
    {
        if (source == null) return;
        float a = source.color.a;
        for (int i = 0; i < texts.Count; i++)
        {
            var c = texts[i].color;
            if (c.a == a) continue;
            c.a = a;
            texts[i].color = c;
        }
    }
}
