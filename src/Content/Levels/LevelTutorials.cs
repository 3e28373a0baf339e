namespace Hookline.Content.Levels;

/// <summary>Names of the tutorial instructions the levels show; the main scene's tutorial holds instructions of these names.</summary>
public static class LevelTutorials
{
    public const string Hook = "Tap_To_Hook";
}
