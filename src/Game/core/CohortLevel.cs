namespace Hookline.Game;

/// <summary>A cohort's replacement level sequence and its loop start.</summary>
[Serializable]
public class CohortLevel
{
    public e_Remote_Config cohort;
    public List<string> levels = new();
    public int loopStart;
}
