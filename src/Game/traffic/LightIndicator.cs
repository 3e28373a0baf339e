using System.Collections;

namespace Hookline.Game;

/// <summary>
/// Makes a group of lamp meshes look lit or unlit by swapping their material, steadily or blinking.
/// Driven by level events; blinking runs on real time, so slow motion does not slow it.
/// </summary>
public class LightIndicator : Behaviour
{
    public Material defaultMat;
    public Material activeMat;
    public List<MeshRenderer> lights = new();
    public bool active;
    public bool flipFlop;

    protected override void Awake()
    {
        active = false;
        SetLights(false);
    }

    public void SetActive(bool isActive)
    {
        active = isActive;
        if (isActive)
        {
            SetLights(true);
            return;
        }
        if (flipFlop) StopAllCoroutines();
        SetLights(false);
    }

    /// <summary>On with blinking at the given half-period, or off.</summary>
    public void Set(bool asActive, float flipFlopInterval)
    {
        active = asActive;
        if (asActive)
        {
            SetLights(true);
            StartPooledCoroutine(FlipFlop(flipFlopInterval));
            return;
        }
        if (flipFlop)
        {
            StopAllCoroutines();
            flipFlop = false;
        }
        SetLights(false);
    }

    public void SetLights(bool asActive)
    {
        var material = asActive ? activeMat : defaultMat;
        foreach (var r in lights)
            if (r != null) r.material = material;
    }

    IEnumerator FlipFlop(float interval)
    {
        flipFlop = true;
        bool lit = false;
        var wait = new WaitForSecondsRealtime(interval);
        while (true)
        {
            yield return wait;
            SetLights(lit);
            lit = !lit;
        }
    }
}
