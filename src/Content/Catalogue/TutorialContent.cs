using Hookline.Content.Levels;

namespace Hookline.Content.Catalogue;

/// <summary>
/// The tutorial's instruction list: the first level's prompt, a tapping hand over the lane ahead (where the
/// first car waits) with the caption, up until the player's first attached hook. A failed level shows it again.
/// </summary>
public static class TutorialContent
{
    static readonly UiPlace FirstCar = UiPlace.At(0.75f, 0.4f, 230f, 230f);

    public static void Build(Main_Ui ui)
    {
        var tutorial = ui.Control.Tutorial_Elements;
        tutorial.tutorialUis.Add(new Tutorial_Elements.Instruction
        {
            name = LevelTutorials.Hook,
            uiObj = ScreenBuilders.Tutorial_Overlay(ui.Control.Game_Screen, LevelTutorials.Hook, ScreenBuilders.Hook_Caption, FirstCar),
            hiddenByPlayerInput = true,
            condition = Tutorial_Elements.Instruction.e_Condition.onHook,
            cohort = false,
            resetOnLevelFail = true,
            showMoreThanOnce = false,
            showCount = 1,
        });
    }
}
