namespace Hookline.Game;

/// <summary>The A/B cohorts. A cohort's name is the value's name.</summary>
public enum e_Remote_Config
{
    Default = 0,
}
