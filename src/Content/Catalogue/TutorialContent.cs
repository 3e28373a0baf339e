using Hookline.Content.Levels;

namespace Hookline.Content.Catalogue;

/// <summary>
/// The tutorial's instruction list: the first level's prompt, a tapping hand on the nearest car ahead (the
/// game screen's own hook caption says what to do), up until the player's first attached hook. A failed level
/// shows it again.
/// </summary>
public static class TutorialContent
{
    /// <summary>The hand's place until it finds a car: over the lane ahead of the rider.</summary>
    static readonly UiPlace FirstCar = UiPlace.At(0.5f, 0.45f, 200f, 200f);

    public static void Build(MainUi ui)
    {
        var tutorial = ui.Control.Tutorial_Elements;
        tutorial.tutorialUis.Add(new Tutorial_Elements.Instruction
        {
            name = LevelTutorials.Hook,
            uiObj = ScreenBuilders.TutorialOverlay(ui.Control.Game_Screen, LevelTutorials.Hook, "", FirstCar, pointAtCar: true),
            hiddenByPlayerInput = true,
            condition = Tutorial_Elements.Instruction.e_Condition.onHook,
            cohort = false,
            resetOnLevelFail = true,
            showMoreThanOnce = false,
            showCount = 1,
        });
    }
}
