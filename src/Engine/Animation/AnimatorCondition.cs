namespace Hookline.Engine.Animation;

public enum ConditionMode { If, IfNot, Greater, Less, Equals, NotEqual }

/// <summary>A test of one parameter: true/false for bools and triggers, a comparison for numbers.</summary>
public readonly record struct AnimatorCondition(int parameter, ConditionMode mode, float threshold)
{
    public bool Holds(float value) => mode switch
    {
        ConditionMode.If => value != 0f,
        ConditionMode.IfNot => value == 0f,
        ConditionMode.Greater => value > threshold,
        ConditionMode.Less => value < threshold,
        ConditionMode.Equals => value == threshold,
        _ => value != threshold,
    };
}
