namespace Hookline.Game;

/// <summary>
/// A trigger volume that hides what passes through it: a collider carrying a <see cref="VisibilitySwitcher"/>
/// has that switcher's renderer switched off on entry and again on exit (leaving never shows it again).
/// </summary>
public class VisibilitySwitchTrigger : Behaviour
{
    protected override void OnTriggerEnter(Collider other) => SwitchState(other, false);

    protected override void OnTriggerExit(Collider other) => SwitchState(other, false);

    static void SwitchState(Collider of, bool state)
    {
        var switcher = of.GetComponent<VisibilitySwitcher>();
        if (switcher != null) switcher.SetState(state);
    }
}
